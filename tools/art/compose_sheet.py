#!/usr/bin/env python3
"""Places several art files on one canvas, to judge them together (e.g. the title backdrop
with its clouds and Play button).

Usage: python3 tools/art/compose_sheet.py OUT.svg WIDTH HEIGHT BACKGROUND FILE@X,Y[,SCALE] ...
BACKGROUND is a colour such as #ffffff or "none".
"""

import re
import sys


def place(path, x, y, scale):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    m = re.search(r"<svg\b([^>]*)>(.*)</svg>", text, re.S)
    head, body = m.group(1), m.group(2)
    w = float(re.search(r'\bwidth="([\d.]+)"', head).group(1))
    h = float(re.search(r'\bheight="([\d.]+)"', head).group(1))
    vb = re.search(r'viewBox="([^"]+)"', head)
    view_box = vb.group(1) if vb else f"0 0 {w} {h}"
    return (f'<svg x="{x}" y="{y}" width="{w * scale}" height="{h * scale}" '
            f'viewBox="{view_box}" overflow="visible">{body}</svg>')


def main():
    if len(sys.argv) < 6:
        sys.exit(__doc__)
    out, width, height, background = sys.argv[1:5]
    items = []
    for spec in sys.argv[5:]:
        path, pos = spec.rsplit("@", 1)
        nums = [float(v) for v in pos.split(",")]
        items.append(place(path, nums[0], nums[1], nums[2] if len(nums) > 2 else 1.0))
    bg = "" if background == "none" else f'<rect width="{width}" height="{height}" fill="{background}"/>'
    with open(out, "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
                f'width="{width}" height="{height}">{bg}{"".join(items)}</svg>\n')


if __name__ == "__main__":
    main()
