#!/usr/bin/env python3
"""Composes the horse parts of one design from rig.json into a single SVG, the way the game
assembles the figure, so the rig can be checked by eye.

Every part is placed only from its rig entry (size, normalised pivot, world position), never
from the master drawing, so a wrong pivot or position shows up as a misplaced part. With
--pose, each bone is also turned a little about its pivot and its children follow, which
shows whether the joints sit where they should.

Usage: python3 tools/art/preview_horse.py DESIGN OUT.svg [--pose] [--grid]
"""

import json
import math
import os
import re
import sys

PPU = 100.0

POSE = {
    "neck": -10, "head": 14, "jaw": 8, "ear": -18, "tail": 22,
    "frontRightLegTop": -24, "frontRightLegBottom": 40, "frontRightLegHooves": 20,
    "backLeftLegTop": 16, "backLeftLegBottom": -20,
    "hair1": 8, "hair2": -10,
}


def matmul(a, b):
    """2D affine matrices as (a, b, c, d, e, f) in SVG order."""
    return (a[0] * b[0] + a[2] * b[1], a[1] * b[0] + a[3] * b[1],
            a[0] * b[2] + a[2] * b[3], a[1] * b[2] + a[3] * b[3],
            a[0] * b[4] + a[2] * b[5] + a[4], a[1] * b[4] + a[3] * b[5] + a[5])


def rotation_about(deg, cx, cy):
    r = math.radians(deg)
    c, s = math.cos(r), math.sin(r)
    return (c, s, -s, c, cx - c * cx + s * cy, cy - s * cx - c * cy)


IDENTITY = (1, 0, 0, 1, 0, 0)


def inner_svg(text):
    """The part's viewBox and everything inside its root element."""
    m = re.search(r"<svg\b([^>]*)>(.*)</svg>", text, re.S)
    view_box = re.search(r'viewBox="([^"]+)"', m.group(1)).group(1)
    return view_box, m.group(2)


def compose(folder, rig, pose=False, grid=False):
    parts = {p["name"]: p for p in rig["parts"]}
    world = {}

    def transform(name):
        if name in world:
            return world[name]
        p = parts[name]
        px, py = p["position"]["x"] * PPU, -p["position"]["y"] * PPU
        local = rotation_about(POSE.get(name, 0), px, py) if pose else IDENTITY
        parent = p["parent"]
        world[name] = matmul(transform(parent), local) if parent else local
        return world[name]

    placed = []
    xs, ys = [], []
    for p in sorted(rig["parts"], key=lambda e: e["order"]):
        w, h = p["size"]["w"], p["size"]["h"]
        left = p["position"]["x"] * PPU - p["pivot"]["x"] * w
        top = -p["position"]["y"] * PPU - (1 - p["pivot"]["y"]) * h
        xs += [left, left + w]
        ys += [top, top + h]
        with open(os.path.join(folder, p["file"]), encoding="utf-8") as f:
            view_box, body = inner_svg(f.read())
        m = transform(p["name"])
        mat = " ".join(f"{v:.4f}" for v in m)
        placed.append(f'  <g id="{p["name"]}" transform="matrix({mat})">\n'
                      f'    <svg x="{left:.2f}" y="{top:.2f}" width="{w}" height="{h}" '
                      f'viewBox="{view_box}" overflow="visible">{body}</svg>\n  </g>')

    margin = 40
    x0, y0 = math.floor(min(xs)) - margin, math.floor(min(ys)) - margin
    x1, y1 = math.ceil(max(xs)) + margin, 20
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{x1 - x0}" height="{y1 - y0}" '
           f'viewBox="{x0} {y0} {x1 - x0} {y1 - y0}">',
           f'  <rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="#dff3ff"/>',
           f'  <rect x="{x0}" y="0" width="{x1 - x0}" height="{y1}" fill="#9ad57a"/>']
    if grid:
        for gx in range(int(x0 // 50) * 50, x1, 50):
            out.append(f'  <line x1="{gx}" y1="{y0}" x2="{gx}" y2="{y1}" stroke="#000" '
                       f'stroke-opacity="{0.3 if gx == 0 else 0.08}"/>')
        for gy in range(int(y0 // 50) * 50, y1, 50):
            out.append(f'  <line x1="{x0}" y1="{gy}" x2="{x1}" y2="{gy}" stroke="#000" '
                       f'stroke-opacity="{0.3 if gy == 0 else 0.08}"/>')
    out += placed
    if grid:
        for p in rig["parts"]:
            m = transform(p["name"])
            px, py = p["position"]["x"] * PPU, -p["position"]["y"] * PPU
            wx, wy = m[0] * px + m[2] * py + m[4], m[1] * px + m[3] * py + m[5]
            out.append(f'  <circle cx="{wx:.1f}" cy="{wy:.1f}" r="3.5" fill="#ff2d7a" '
                       f'stroke="#fff" stroke-width="1.5"/>')
    out.append("</svg>")
    return "\n".join(out) + "\n"


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    if len(args) != 2:
        sys.exit(__doc__)
    design, target = args
    here = os.path.dirname(os.path.abspath(__file__))
    horse = os.path.join(os.path.dirname(os.path.dirname(here)), "data", "art", "horse")
    with open(os.path.join(horse, "rig.json"), encoding="utf-8") as f:
        rig = json.load(f)
    svg = compose(os.path.join(horse, design), rig, "--pose" in sys.argv, "--grid" in sys.argv)
    with open(target, "w", encoding="utf-8") as f:
        f.write(svg)


if __name__ == "__main__":
    main()
