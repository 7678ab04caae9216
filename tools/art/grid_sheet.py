#!/usr/bin/env python3
"""Lays out art files on a labelled grid and renders it to PNG, to judge a whole folder of
sprites side by side at their real size (each cell is scaled down only if the file is bigger).

Usage: python3 tools/art/grid_sheet.py OUT.png CELL COLUMNS BACKGROUND FILE.svg ...
CELL is the cell size in pixels; BACKGROUND a colour such as #d8efff.
"""

import os
import re
import subprocess
import sys
import tempfile


def size_of(text):
    head = re.search(r"<svg\b([^>]*)>", text, re.S).group(1)
    w = float(re.search(r'\bwidth="([\d.]+)"', head).group(1))
    h = float(re.search(r'\bheight="([\d.]+)"', head).group(1))
    vb = re.search(r'viewBox="([^"]+)"', head)
    return w, h, (vb.group(1) if vb else f"0 0 {w} {h}")


def main():
    if len(sys.argv) < 6:
        sys.exit(__doc__)
    out, cell, cols, bg = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), sys.argv[4]
    files = sys.argv[5:]
    rows = (len(files) + cols - 1) // cols
    label_h = 26
    items = []
    for i, path in enumerate(files):
        with open(path, encoding="utf-8") as f:
            text = f.read()
        w, h, vb = size_of(text)
        body = re.search(r"<svg\b[^>]*>(.*)</svg>", text, re.S).group(1)
        # ids must stay unique across the sheet, or gradients and clips of one file leak into another
        tag = f"s{i}_"
        body = re.sub(r'id="([^"]+)"', lambda m: f'id="{tag}{m.group(1)}"', body)
        body = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{tag}{m.group(1)})', body)
        body = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{tag}{m.group(1)}"', body)
        s = min(1.0, (cell - 12) / w, (cell - 12 - label_h) / h)
        cx, cy = (i % cols) * cell, (i // cols) * cell
        x = cx + (cell - w * s) / 2
        y = cy + (cell - label_h - h * s) / 2
        name = os.path.relpath(path).replace("data/art/", "")
        items.append(f'<rect x="{cx + 2}" y="{cy + 2}" width="{cell - 4}" height="{cell - 4}" fill="none" '
                     f'stroke="#00000022"/>')
        items.append(f'<svg x="{x}" y="{y}" width="{w * s}" height="{h * s}" viewBox="{vb}">{body}</svg>')
        items.append(f'<text x="{cx + cell / 2}" y="{cy + cell - 8}" font-size="15" font-family="sans-serif" '
                     f'text-anchor="middle" fill="#333">{name} {int(w)}x{int(h)}</text>')
    W, H = cols * cell, rows * cell
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
           f'width="{W}" height="{H}"><rect width="{W}" height="{H}" fill="{bg}"/>{"".join(items)}</svg>')
    with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False, encoding="utf-8") as t:
        t.write(svg)
    subprocess.run(["rsvg-convert", "-o", out, t.name], check=True)
    os.unlink(t.name)


if __name__ == "__main__":
    main()
