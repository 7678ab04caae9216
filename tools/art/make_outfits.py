#!/usr/bin/env python3
"""Writes the fairy (data/art/fairy/), her clothes (data/art/outfits/<kind>/), the paint canvases
(data/art/paint/) and the outfit catalogue with every tracing figure (data/outfits.json).

Every piece lives in a 512x512 frame: its picture, its mask (the solid shape), its shading (outline
and soft shadow over a transparent inside), the dashed guide of its drawing figure, the picture with
a dashed cutting line for its cutting figure, and one stroke per tracing segment. The waypoints of
both figures follow the piece's outline: the drawing figure walks the outline itself, the cutting
figure a line a little outside it. Edit the shapes here and re-run.

Usage: python3 tools/art/make_outfits.py [REPO_ROOT]
"""

import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgshapes import circle, ellipse, fmt, mix, smooth  # noqa: E402

INK = "#4a2f27"
FRAME = 512
BOARD = 600
SEGMENTS = 12
CUT_MARGIN = 22
STROKE = 10
GEN = "tools/art/make_outfits.py"

# Outline control points of each piece, clockwise on screen, inside the frame (y down).
TOPS = {
    "top_tshirt": ("a sunny t-shirt with short sleeves", "#ffd45e", [
        (196, 60), (256, 92), (316, 60), (400, 96), (468, 196), (402, 236), (376, 208),
        (384, 452), (128, 452), (136, 208), (110, 236), (44, 196), (112, 96)]),
    "top_tank": ("a mint tank top with thin straps", "#8fe3c4", [
        (168, 48), (200, 48), (214, 150), (298, 150), (312, 48), (344, 48), (360, 196),
        (392, 452), (120, 452), (152, 196)]),
    "top_puff": ("a pink blouse with puffy sleeves", "#ff9ecb", [
        (190, 64), (256, 104), (322, 64), (420, 70), (470, 150), (430, 236), (372, 214),
        (368, 452), (144, 452), (140, 214), (82, 236), (42, 150), (92, 70)]),
    "top_sweater": ("a sky-blue sweater with long sleeves", "#8cc8ff", [
        (196, 56), (256, 86), (316, 56), (404, 92), (474, 420), (410, 436), (368, 230),
        (378, 460), (134, 460), (144, 230), (102, 436), (38, 420), (108, 92)]),
}
BOTTOMS = {
    "bottom_skirt": ("a lilac skirt that flares out", "#c9a8ff", [
        (150, 70), (362, 70), (372, 130), (460, 420), (256, 446), (52, 420), (140, 130)]),
    "bottom_tutu": ("a frilly peach tutu", "#ffb38a", [
        (146, 70), (366, 70), (380, 150), (478, 280), (420, 306), (380, 280), (332, 312),
        (280, 284), (232, 312), (180, 284), (132, 306), (92, 280), (34, 280), (132, 150)]),
    "bottom_shorts": ("green shorts with rolled hems", "#9fdc7c", [
        (140, 70), (372, 70), (392, 200), (408, 330), (280, 340), (256, 210), (232, 340),
        (104, 330), (120, 200)]),
    "bottom_long": ("a long turquoise skirt", "#6fd6e0", [
        (160, 70), (352, 70), (360, 150), (420, 360), (478, 470), (256, 486), (34, 470),
        (92, 360), (152, 150)]),
}
COMPLEMENTS = {
    "complement_crown": ("a golden crown", "#ffd24a", [
        (96, 380), (76, 190), (170, 280), (256, 130), (342, 280), (436, 190), (416, 380)]),
    "complement_bow": ("a big red bow", "#ff6f7d", [
        (256, 226), (330, 150), (440, 130), (470, 256), (440, 382), (330, 362), (256, 286),
        (182, 362), (72, 382), (42, 256), (72, 130), (182, 150)]),
    "complement_hat": ("a sun hat with a ribbon", "#ffe3a6", [
        (176, 250), (196, 136), (256, 110), (316, 136), (336, 250), (470, 292), (430, 360),
        (256, 376), (82, 360), (42, 292)]),
    "complement_tiara": ("a tiara with a star", "#e9b8ff", [
        (70, 372), (110, 300), (196, 262), (214, 210), (256, 70), (298, 210), (316, 262),
        (402, 300), (442, 372), (256, 340)]),
}
KINDS = [("top", TOPS), ("bottom", BOTTOMS), ("complement", COMPLEMENTS)]

# Where each kind's frame sits on the fairy (fairy picture pixels, y down) and how big it is there.
FAIRY_W, FAIRY_H = 400, 720
SLOTS = {"top": ((200, 318), 200), "bottom": ((200, 470), 230), "complement": ((200, 76), 150)}


def svg(width, height, what, body):
    return (f'<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<!-- {what}. {width}x{height}. Made by {GEN}. -->\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">\n{body}\n</svg>\n')


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def signed_area(points):
    return sum(a[0] * b[1] - b[0] * a[1] for a, b in zip(points, points[1:] + points[:1])) / 2


def offset(points, d):
    """Moves every control point outwards along the mean normal of its two edges."""
    sign = 1 if signed_area(points) > 0 else -1
    out = []
    n = len(points)
    for i, p in enumerate(points):
        a, b = points[i - 1], points[(i + 1) % n]
        normals = []
        for e0, e1 in ((a, p), (p, b)):
            ex, ey = e1[0] - e0[0], e1[1] - e0[1]
            length = math.hypot(ex, ey) or 1
            normals.append((-ey / length * sign, ex / length * sign))
        nx, ny = normals[0][0] + normals[1][0], normals[0][1] + normals[1][1]
        length = math.hypot(nx, ny) or 1
        out.append((p[0] - nx / length * d, p[1] - ny / length * d))
    return out


def outline(points):
    return smooth(points, tension=0.55)


def dense(path):
    pts = path.points(steps=24)
    return pts if pts[0] != pts[-1] else pts[:-1]


def resample(pts, count):
    """count + 1 points evenly spaced along the closed polyline, the last one back at the start."""
    ring = pts + [pts[0]]
    lengths = [0.0]
    for a, b in zip(ring, ring[1:]):
        lengths.append(lengths[-1] + math.dist(a, b))
    total = lengths[-1]
    marks, j = [], 0
    for k in range(count + 1):
        target = total * k / count
        while j < len(ring) - 2 and lengths[j + 1] < target:
            j += 1
        span = lengths[j + 1] - lengths[j] or 1
        t = min(1.0, (target - lengths[j]) / span)
        a, b = ring[j], ring[j + 1]
        marks.append(((a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t), j, t))
    return marks, ring


def segment_points(marks, ring, k):
    (p0, j0, _), (p1, j1, _) = marks[k - 1], marks[k]
    return [p0] + ring[j0 + 1:j1 + 1] + [p1]


def board(x, y):
    s = BOARD / FRAME
    return round((x - FRAME / 2) * s, 1), round((FRAME / 2 - y) * s, 1)


def stroke_svg(points, color, what):
    pad = STROKE
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    x0, y0 = math.floor(min(xs) - pad), math.floor(min(ys) - pad)
    w, h = math.ceil(max(xs) + pad) - x0, math.ceil(max(ys) + pad) - y0
    d = "M" + " L".join(f"{fmt(x - x0)},{fmt(y - y0)}" for x, y in points)
    body = (f'  <path id="stroke" d="{d}" fill="none" stroke="{color}" stroke-width="{STROKE + 2}" '
            f'stroke-linecap="round" stroke-linejoin="round"/>')
    centre = board(x0 + w / 2, y0 + h / 2)
    size = (round(w * BOARD / FRAME, 1), round(h * BOARD / FRAME, 1))
    return svg(w, h, what, body), centre, size


def figure(kind, name, points, mode, folder):
    """Writes a figure's strokes and returns its data: waypoints, strokes and the arrows they follow."""
    line = outline(points)
    marks, ring = resample(dense(line), SEGMENTS)
    color = INK if mode == "draw" else "#e5484d"
    waypoints, draws, anims = [], [], []
    for k, (p, _, _) in enumerate(marks):
        waypoints.append({"position": board(*p), "scale": [70, 70]})
    for k in range(1, SEGMENTS + 1):
        text, centre, size = stroke_svg(segment_points(marks, ring, k), color, f'{mode} stroke {k} of "{name}"')
        art = f"art/outfits/{kind}/{name}_{mode}_{k:02d}.svg"
        write(os.path.join(folder, f"{name}_{mode}_{k:02d}.svg"), text)
        draws.append({"indexWaypoint": k, "position": centre, "scale": size, "sprite": art, "isHide": True})
        a, b = marks[k - 1][0], marks[k][0]
        anims.append({"indexWaypoint": k, "position": board(*a), "scale": [44, 44], "sprite": "art/outfits/spark.svg",
                      "destinyPos": board(*b)})
    return {"shape": f"art/outfits/{kind}/{name}_{mode}_shape.svg", "shapePosition": [0, 0], "shapeScale": [BOARD, BOARD],
            "waypoints": waypoints, "drawpoints": draws, "animWaypoints": anims}


def shading(points, color):
    """Soft two-tone shading: a darker band inside the lower edge, a light shine, then the outline."""
    d = outline(points).d()
    shade = mix(color, INK, 0.35)
    return (f'  <defs><clipPath id="inside"><path d="{d}"/></clipPath></defs>\n'
            f'  <g clip-path="url(#inside)">\n'
            f'    <path id="shade" d="{outline(offset(points, -26)).d()}" fill="none" stroke="{shade}" '
            f'stroke-width="40" opacity="0.28" transform="translate(10,14)"/>\n'
            f'    <ellipse id="shine" cx="190" cy="170" rx="60" ry="26" fill="#ffffff" opacity="0.35" transform="rotate(-20 190 170)"/>\n'
            f'  </g>\n'
            f'  <path id="outline" d="{d}" fill="none" stroke="{INK}" stroke-width="{STROKE}" stroke-linejoin="round"/>')


def piece(kind, name, what, color, points, root):
    folder = os.path.join(root, "data", "art", "outfits", kind)
    d = outline(points).d()
    cut_d = outline(offset(points, CUT_MARGIN)).d()
    fill = f'  <path id="fill" d="{d}" fill="{color}"/>'
    write(os.path.join(folder, f"{name}.svg"), svg(FRAME, FRAME, f'"{name}": {what}', fill + "\n" + shading(points, color)))
    write(os.path.join(folder, f"{name}_mask.svg"), svg(FRAME, FRAME, f'shape of "{name}"', f'  <path id="mask" d="{d}" fill="#000000"/>'))
    write(os.path.join(folder, f"{name}_shade.svg"), svg(FRAME, FRAME, f'shading of "{name}"', shading(points, color)))
    guide = (f'  <path id="paper" d="{d}" fill="#ffffff" opacity="0.7"/>\n'
             f'  <path id="guide" d="{d}" fill="none" stroke="{mix(INK, "#ffffff", 0.55)}" stroke-width="{STROKE - 2}" '
             f'stroke-dasharray="4 22" stroke-linecap="round"/>')
    write(os.path.join(folder, f"{name}_draw_shape.svg"), svg(FRAME, FRAME, f'drawing guide of "{name}"', guide))
    cut = (fill + "\n" + shading(points, color) + "\n"
           f'  <path id="cut-line" d="{cut_d}" fill="none" stroke="{mix(INK, "#ffffff", 0.4)}" stroke-width="6" '
           f'stroke-dasharray="16 14" stroke-linecap="round"/>')
    write(os.path.join(folder, f"{name}_cut_shape.svg"), svg(FRAME, FRAME, f'cutting guide of "{name}"', cut))
    (centre_x, centre_y), size = SLOTS[kind]
    scale = size / FRAME
    return {
        "id": name,
        "picture": f"art/outfits/{kind}/{name}.svg",
        "mask": f"art/outfits/{kind}/{name}_mask.svg",
        "shading": f"art/outfits/{kind}/{name}_shade.svg",
        "size": [round(scale, 4), round(scale, 4)],
        "localPosition": [round((centre_x - FAIRY_W / 2) / 100, 3), round((FAIRY_H / 2 - centre_y) / 100, 3)],
        "draw": figure(kind, name, points, "draw", folder),
        "cut": figure(kind, name, offset(points, CUT_MARGIN), "cut", folder),
    }


def fairy(root):
    folder = os.path.join(root, "data", "art", "fairy")
    o = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
    skin, hair, wing = "#ffd9c2", "#ff9a5c", "#c7ecff"
    wings = (f'  <g id="wings" opacity="0.85">\n'
             f'    <path d="{ellipse(112, 250, 90, 52, -35).d()}" fill="{wing}" {o}/>\n'
             f'    <path d="{ellipse(288, 250, 90, 52, 35).d()}" fill="{wing}" {o}/>\n'
             f'    <path d="{ellipse(128, 348, 62, 34, 30).d()}" fill="{mix(wing, "#e8c8ff", 0.6)}" {o}/>\n'
             f'    <path d="{ellipse(272, 348, 62, 34, -30).d()}" fill="{mix(wing, "#e8c8ff", 0.6)}" {o}/>\n'
             f'  </g>')
    legs = (f'  <g id="legs">\n'
            f'    <path d="M178,520 L172,668" fill="none" stroke="{INK}" stroke-width="32" stroke-linecap="round"/>\n'
            f'    <path d="M222,520 L228,668" fill="none" stroke="{INK}" stroke-width="32" stroke-linecap="round"/>\n'
            f'    <path d="M178,520 L172,668" fill="none" stroke="{skin}" stroke-width="20" stroke-linecap="round"/>\n'
            f'    <path d="M222,520 L228,668" fill="none" stroke="{skin}" stroke-width="20" stroke-linecap="round"/>\n'
            f'    <path d="{ellipse(160, 682, 30, 16).d()}" fill="#ff7fb0" {o}/>\n'
            f'    <path d="{ellipse(240, 682, 30, 16).d()}" fill="#ff7fb0" {o}/>\n'
            f'  </g>')
    arms = (f'  <g id="arms">\n'
            f'    <path d="M160,256 Q120,320 122,400" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>\n'
            f'    <path d="M240,256 Q280,320 278,400" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>\n'
            f'    <path d="M160,256 Q120,320 122,400" fill="none" stroke="{skin}" stroke-width="18" stroke-linecap="round"/>\n'
            f'    <path d="M240,256 Q280,320 278,400" fill="none" stroke="{skin}" stroke-width="18" stroke-linecap="round"/>\n'
            f'  </g>')
    slip = smooth([(168, 240), (232, 240), (246, 400), (262, 520), (138, 520), (154, 400)], tension=0.5)
    body = (f'  <path id="slip" d="{slip.d()}" fill="#fff4fb" {o}/>\n'
            f'  <path id="neck" d="M200,212 L200,244" fill="none" stroke="{skin}" stroke-width="26" stroke-linecap="round"/>')
    head = (f'  <g id="head">\n'
            f'    <path id="bun" d="{circle(200, 66, 34).d()}" fill="{hair}" {o}/>\n'
            f'    <path id="hair-back" d="{ellipse(200, 160, 88, 84).d()}" fill="{hair}" {o}/>\n'
            f'    <path id="face-skin" d="{ellipse(200, 158, 70, 68).d()}" fill="{skin}" {o}/>\n'
            f'    <path id="fringe" d="M132,146 Q150,86 200,92 Q252,86 268,146 Q236,112 204,126 Q170,108 132,146 Z" fill="{hair}" {o}/>\n'
            f'    <path id="wand" d="M282,400 L330,330" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>\n'
            f'    <path id="wand-star" d="M330,306 L338,322 L356,324 L342,336 L346,354 L330,345 L314,354 L318,336 L304,324 L322,322 Z" fill="#ffe066" {o}/>\n'
            f'  </g>')
    write(os.path.join(folder, "fairy.svg"), svg(FAIRY_W, FAIRY_H, "the fairy without clothes on top of her slip",
                                                  "\n".join([wings, legs, body, arms, head])))
    eyes_open = (f'    <path d="{ellipse(176, 162, 12, 16).d()}" fill="{INK}"/>\n'
                 f'    <path d="{ellipse(224, 162, 12, 16).d()}" fill="{INK}"/>\n'
                 f'    <circle cx="180" cy="156" r="5" fill="#ffffff"/>\n'
                 f'    <circle cx="228" cy="156" r="5" fill="#ffffff"/>')
    eyes_happy = (f'    <path d="M162,164 Q176,148 190,164" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>\n'
                  f'    <path d="M210,164 Q224,148 238,164" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>')
    cheeks = (f'    <ellipse cx="160" cy="188" rx="14" ry="8" fill="#ff8fa3" opacity="0.55"/>\n'
              f'    <ellipse cx="240" cy="188" rx="14" ry="8" fill="#ff8fa3" opacity="0.55"/>')
    faces = {
        "face_wait": ("the fairy waiting, a small smile", eyes_open,
                      f'    <path d="M188,196 Q200,204 212,196" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'),
        "face_delight": ("the fairy delighted, eyes closed and mouth open", eyes_happy,
                         f'    <path d="M180,190 Q200,190 220,190 Q216,216 200,216 Q184,216 180,190 Z" fill="#d9534f" {o}/>'),
        "face_happy": ("the fairy happy with her clothes, a big smile", eyes_open,
                       f'    <path d="M178,192 Q200,214 222,192" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'),
    }
    for name, (what, eyes, mouth) in faces.items():
        write(os.path.join(folder, f"{name}.svg"), svg(FAIRY_W, FAIRY_H, what, f'  <g id="{name}">\n{eyes}\n{cheeks}\n{mouth}\n  </g>'))


def extras(root):
    art = os.path.join(root, "data", "art")
    for kind in ("top", "bottom", "complement"):
        write(os.path.join(art, "paint", f"canvas_{kind}.svg"),
              svg(FRAME, FRAME, f"blank paint canvas for a {kind}", '  <rect width="512" height="512" fill="#ffffff"/>'))
    star = "M32,6 L40,24 L60,26 L45,39 L50,58 L32,48 L14,58 L19,39 L4,26 L24,24 Z"
    write(os.path.join(art, "outfits", "spark.svg"), svg(64, 64, "a little spark that flies to the next dot",
                                                          f'  <path d="{star}" fill="#ffe066" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'))
    write(os.path.join(art, "outfits", "waypoint.svg"), svg(96, 96, "the shining dot to reach next",
                                                             f'  <circle cx="48" cy="48" r="40" fill="#fff3a6" opacity="0.7"/>\n'
                                                             f'  <circle cx="48" cy="48" r="24" fill="#ffcf3f" stroke="{INK}" stroke-width="6"/>\n'
                                                             f'  <circle cx="41" cy="40" r="7" fill="#ffffff" opacity="0.8"/>'))
    pencil = (f'  <g id="pencil" transform="rotate(40 80 80)">\n'
              f'    <rect x="58" y="10" width="44" height="100" rx="8" fill="#ffb347" stroke="{INK}" stroke-width="6"/>\n'
              f'    <rect x="58" y="10" width="44" height="22" rx="8" fill="#ff8fb1" stroke="{INK}" stroke-width="6"/>\n'
              f'    <path d="M58,110 L80,152 L102,110 Z" fill="#ffe2b8" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>\n'
              f'    <path d="M72,137 L80,152 L88,137 Z" fill="{INK}"/>\n  </g>')
    write(os.path.join(art, "outfits", "pencil.svg"), svg(160, 160, "the tracing pencil", pencil))
    scissors = (f'  <g id="scissors">\n'
                f'    <path d="M80,84 L132,20" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>\n'
                f'    <path d="M80,84 L28,20" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>\n'
                f'    <path d="M80,84 L132,20" stroke="#dfe8f0" stroke-width="8" stroke-linecap="round"/>\n'
                f'    <path d="M80,84 L28,20" stroke="#dfe8f0" stroke-width="8" stroke-linecap="round"/>\n'
                f'    <path d="{circle(52, 120, 24).d()}" fill="none" stroke="{INK}" stroke-width="18"/>\n'
                f'    <path d="{circle(108, 120, 24).d()}" fill="none" stroke="{INK}" stroke-width="18"/>\n'
                f'    <path d="{circle(52, 120, 24).d()}" fill="none" stroke="#ff6f91" stroke-width="8"/>\n'
                f'    <path d="{circle(108, 120, 24).d()}" fill="none" stroke="#ff6f91" stroke-width="8"/>\n'
                f'    <circle cx="80" cy="84" r="7" fill="#ffe066" stroke="{INK}" stroke-width="4"/>\n  </g>')
    write(os.path.join(art, "outfits", "scissors.svg"), svg(160, 160, "the cutting scissors", scissors))
    board_art = (f'  <rect x="8" y="8" width="624" height="624" rx="48" fill="#fffaf0" stroke="{INK}" stroke-width="8"/>\n'
                 f'  <rect x="40" y="40" width="560" height="560" rx="28" fill="none" stroke="#f1dcc0" stroke-width="4" stroke-dasharray="2 14" stroke-linecap="round"/>')
    write(os.path.join(art, "outfits", "board.svg"), svg(640, 640, "the paper board the figures are traced on", board_art))
    pen = (f'  <g id="brush" transform="rotate(35 80 80)">\n'
           f'    <rect x="66" y="6" width="28" height="92" rx="12" fill="#a77bff" stroke="{INK}" stroke-width="6"/>\n'
           f'    <rect x="62" y="92" width="36" height="22" rx="4" fill="#d8dee6" stroke="{INK}" stroke-width="6"/>\n'
           f'    <path d="M62,114 Q60,150 80,156 Q100,150 98,114 Z" fill="#ff6f91" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>\n  </g>')
    write(os.path.join(art, "paint", "pen.svg"), svg(160, 160, "the paint brush", pen))
    dot = f'  <circle cx="60" cy="60" r="50" fill="#ffffff" stroke="{INK}" stroke-width="8"/>\n  <ellipse cx="44" cy="40" rx="16" ry="10" fill="#ffffff" opacity="0.6"/>'
    write(os.path.join(art, "paint", "color_dot.svg"), svg(120, 120, "a colour button, tinted with its colour", dot))
    rainbow = "\n".join(f'  <path d="M60,60 L{60 + 50 * math.cos(math.radians(a)):.1f},{60 + 50 * math.sin(math.radians(a)):.1f} '
                        f'A50,50 0 0 1 {60 + 50 * math.cos(math.radians(a + 60)):.1f},{60 + 50 * math.sin(math.radians(a + 60)):.1f} Z" fill="{c}"/>'
                        for a, c in zip(range(0, 360, 60), ["#ff5a5a", "#ffb347", "#ffe066", "#7ed957", "#5ab4ff", "#b07cff"]))
    write(os.path.join(art, "paint", "color_random.svg"), svg(120, 120, "the rainbow badge of the surprise colour button",
                                                               rainbow + f'\n  <circle cx="60" cy="60" r="50" fill="none" stroke="{INK}" stroke-width="8"/>'))


def main():
    root = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "..")
    fairy(root)
    extras(root)
    catalogue = {"_generated": f"Made by {GEN}; edit the generator, not this file."}
    for kind, table in KINDS:
        catalogue[kind] = {"paintTexture": f"art/paint/canvas_{kind}.svg",
                           "outfits": [piece(kind, name, what, color, pts, root) for name, (what, color, pts) in table.items()]}
    write(os.path.join(root, "data", "outfits.json"), json.dumps(catalogue, indent=1) + "\n")


if __name__ == "__main__":
    main()
