#!/usr/bin/env python3
"""Builds the cartoon horse: one master drawing, cut into 27 separately cropped part SVGs
per coat design, plus the rig (pivots, positions, drawing order, parent bones) and the
design list.

Master drawing space: SVG pixels, x to the right, y down, origin on the ground midway
between the near hooves. 100 px = 1 world unit. Writes into data/art/horse/.

Usage: python3 tools/art/make_horse.py [output_dir]
"""

import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgshapes import (Path, arc, circle, ellipse, fmt, mix, smooth,  # noqa: E402
                       union_bounds)

OUTLINE = "#4a2f27"
LINE = 6.0  # visible outline width in px
PPU = 100.0

# Coat designs. Keys: coat/coatShade (body), muzzle, mane/maneShade, iris/irisDark,
# hoof/hoofShade, lid (eyeshadow), innerEar, blush; optional lowerLeg, patch, dapple.
DESIGNS = {
    "chestnut": {
        "coat": "#d98b52", "coatShade": "#bb6d3a", "muzzle": "#f3c28f",
        "mane": "#7a3f27", "maneShade": "#5c2c1b", "maneLight": "#9a5634",
        "iris": "#8a5326", "irisDark": "#5e3517",
        "hoof": "#8c6f62", "hoofShade": "#6e564b",
        "lid": "#c77a47", "innerEar": "#f4a9a0", "blush": "#ff8f8f",
        "lowerLeg": "#fbf1e4",
    },
    "cream": {
        "coat": "#f6d68c", "coatShade": "#e2b86a", "muzzle": "#fdebc4",
        "mane": "#fffaf0", "maneShade": "#ecdcc6", "maneLight": "#ffffff",
        "iris": "#4aa3e8", "irisDark": "#2a70b8",
        "hoof": "#a88f7f", "hoofShade": "#8a7263",
        "lid": "#eab877", "innerEar": "#f7b3a8", "blush": "#ff9f94",
    },
    "grey": {
        "coat": "#c7cbdb", "coatShade": "#a6abc2", "muzzle": "#e9e2ec",
        "mane": "#eaa8dc", "maneShade": "#c985c4", "maneLight": "#f6cdec",
        "iris": "#4fbf6d", "irisDark": "#2e8c4c",
        "hoof": "#8c8298", "hoofShade": "#6f6679",
        "lid": "#b9a6d6", "innerEar": "#f6b4cf", "blush": "#ff9fc4",
        "dapple": "#e6e8f1", "lowerLeg": "#a9aec4",
    },
    "pinto": {
        "coat": "#fffaf3", "coatShade": "#e8ddd0", "muzzle": "#ffe9e2",
        "mane": "#4a4048", "maneShade": "#2f282e", "maneLight": "#6b5f69",
        "iris": "#e8a12c", "irisDark": "#b8741a",
        "hoof": "#7b6a63", "hoofShade": "#5f514b",
        "lid": "#e3cfc0", "innerEar": "#f7aab0", "blush": "#ff9aa6",
        "patch": "#bd7443", "patchShade": "#9e5a30",
    },
}

DISPLAY = {
    "chestnut": ("coat", "mane", "iris"),
    "cream": ("coat", "mane", "iris"),
    "grey": ("coat", "mane", "iris"),
    "pinto": ("patch", "mane", "iris"),
}

PART_NAMES = [
    "body", "neck", "jaw", "head", "eyelashes", "sclera", "eye", "eyeshadow", "brow", "ear",
    "hair1", "hair2", "hair3", "hair4",
    "frontLeftLegTop", "frontLeftLegBottom", "frontLeftLegHooves",
    "frontRightLegTop", "frontRightLegBottom", "frontRightLegHooves",
    "backLeftLegTop", "backLeftLegBottom", "backLeftLegHooves",
    "backRightLegTop", "backRightLegBottom", "backRightLegHooves",
    "tail",
]

# Back to front. The horse faces right, so its right side is towards the viewer:
# the left legs are the far ones.
DRAW_ORDER = [
    "tail",
    "backLeftLegTop", "backLeftLegBottom", "backLeftLegHooves",
    "frontLeftLegTop", "frontLeftLegBottom", "frontLeftLegHooves",
    "body",
    "backRightLegTop", "backRightLegBottom", "backRightLegHooves",
    "frontRightLegTop", "frontRightLegBottom", "frontRightLegHooves",
    "neck",
    "hair4", "hair3", "hair2",
    "ear",
    "head", "jaw",
    "sclera", "eye", "eyeshadow", "eyelashes", "brow",
    "hair1",
]


class Part:
    """One body part: a silhouette with an outline, clipped shading and free details."""

    def __init__(self, name, pivot, parent, base=None):
        self.name = name
        self.pivot = pivot
        self.parent = parent
        self.base = base            # palette key of the silhouette fill
        self.shapes = []            # silhouette pieces (union)
        self.open_outline = None    # when set, only these open edges get an outline
        self.clipped = []           # (path, palette key or colour, opacity) inside the silhouette
        self.details = []           # (path, attrs) drawn on top, unclipped
        self.centre_pivot = False

    def bounds(self):
        boxes = []
        if self.shapes:
            x0, y0, x1, y1 = union_bounds(self.shapes)
            pad = LINE if self.open_outline is None else 0
            boxes.append((x0 - pad, y0 - pad, x1 + pad, y1 + pad))
        if self.open_outline:
            x0, y0, x1, y1 = union_bounds(self.open_outline)
            boxes.append((x0 - LINE, y0 - LINE, x1 + LINE, y1 + LINE))
        for path, attrs in self.details:
            x0, y0, x1, y1 = path.bounds()
            pad = float(attrs.get("stroke-width", 0)) / 2
            boxes.append((x0 - pad, y0 - pad, x1 + pad, y1 + pad))
        x0 = math.floor(min(b[0] for b in boxes)) - 1
        y0 = math.floor(min(b[1] for b in boxes)) - 1
        x1 = math.ceil(max(b[2] for b in boxes)) + 1
        y1 = math.ceil(max(b[3] for b in boxes)) + 1
        return x0, y0, x1 - x0, y1 - y0


def colour(pal, key):
    if key.startswith("#"):
        return key
    return pal[key]


# ---------------------------------------------------------------- master drawing

def far(p, dx=-26, dy=-9):
    """Far-side legs stand a little further back and higher up (three-quarter view)."""
    return (p[0] + dx, p[1] + dy)


def leg_parts(side, front, pal_far):
    """Top, bottom and hoof of one leg."""
    near = side == "Right"
    prefix = ("front" if front else "back") + side + "Leg"
    if front:
        top_c, top_r = (88, -180), 30
        knee, knee_r = (94, -86), 19
        fet, fet_r = (95, -34), 16
    else:
        top_c, top_r = (-102, -204), 50
        knee, knee_r = (-96, -88), 19
        fet, fet_r = (-95, -34), 16
    if not near:
        top_c, knee, fet = far(top_c), far(knee), far(fet)
    ground = fet[1] + 34
    coat = "coat" if near else "coatShade"
    shade = "coatShade" if near else "farShade"
    lower = "lowerLeg" if near else "lowerLegFar"

    top = Part(prefix + "Top", top_c, "body", coat)
    if front:
        blade = smooth([
            (top_c[0] - top_r * 0.9, top_c[1] - top_r * 0.5),
            (top_c[0] - top_r * 0.2, top_c[1] - top_r * 1.05),
            (top_c[0] + top_r * 0.8, top_c[1] - top_r * 0.55),
            (top_c[0] + top_r * 1.0, top_c[1] + top_r * 0.4),
            (knee[0] + knee_r * 1.0, knee[1] - 26),
            (knee[0] + knee_r, knee[1]),
            (knee[0] - knee_r, knee[1]),
            (knee[0] - knee_r * 1.05, knee[1] - 30),
            (top_c[0] - top_r * 0.95, top_c[1] + top_r * 0.5),
        ])
    else:
        blade = smooth([
            (top_c[0] - top_r * 0.95, top_c[1] - top_r * 0.35),
            (top_c[0] - top_r * 0.25, top_c[1] - top_r * 1.0),
            (top_c[0] + top_r * 0.75, top_c[1] - top_r * 0.6),
            (top_c[0] + top_r * 0.95, top_c[1] + top_r * 0.3),
            (knee[0] + knee_r * 1.1, knee[1] - 36),
            (knee[0] + knee_r, knee[1]),
            (knee[0] - knee_r, knee[1]),
            (knee[0] - knee_r * 1.15, knee[1] - 40),
            (top_c[0] - top_r * 0.9, top_c[1] + top_r * 0.55),
        ])
    top.shapes = [blade, circle(knee[0], knee[1], knee_r)]
    top.clipped.append((ellipse(top_c[0] - top_r * 0.9, knee[1] - 20, top_r * 0.55, 110), shade, 1))

    bottom = Part(prefix + "Bottom", knee, top.name, lower)
    body_path = Path((knee[0] - knee_r, knee[1]))
    body_path.line((fet[0] - fet_r, fet[1]))
    arc(fet[0], fet[1], fet_r, fet_r, 180, 0, path=body_path)
    body_path.line((knee[0] + knee_r, knee[1]))
    arc(knee[0], knee[1], knee_r, knee_r, 0, -180, path=body_path)
    body_path.close()
    bottom.shapes = [body_path]
    edge = Path((knee[0] - knee_r, knee[1]))
    edge.line((fet[0] - fet_r, fet[1]))
    arc(fet[0], fet[1], fet_r, fet_r, 180, 0, path=edge)
    edge.line((knee[0] + knee_r, knee[1]))
    bottom.open_outline = [edge]
    bottom.clipped.append((ellipse(knee[0] - knee_r - 2, fet[1] - 20, 11, 70),
                           "lowerLegShade" if near else "lowerLegFarShade", 1))

    hoof = Part(prefix + "Hooves", fet, bottom.name, "hoof" if near else "hoofShade")
    hx, top_y = fet[0] + 2, fet[1] - 4
    hw_top, hw_bot, r = 21, 26, 12
    h = Path((hx - hw_top + 6, top_y))
    h.cubic((hx - 8, top_y - 5), (hx + 8, top_y - 5), (hx + hw_top - 6, top_y))
    h.cubic((hx + hw_top, top_y + 1), (hx + hw_bot, ground - 20), (hx + hw_bot, ground - r))
    h.cubic((hx + hw_bot, ground - 3), (hx + hw_bot - 4, ground), (hx + hw_bot - r, ground))
    h.line((hx - hw_bot + r, ground))
    h.cubic((hx - hw_bot + 4, ground), (hx - hw_bot, ground - 3), (hx - hw_bot, ground - r))
    h.cubic((hx - hw_bot, ground - 20), (hx - hw_top, top_y + 1), (hx - hw_top + 6, top_y))
    h.close()
    hoof.shapes = [h]
    hoof.clipped.append((ellipse(hx - hw_bot - 4, ground, 20, 24), "hoofShade" if near else "hoofFar", 1))
    hoof.clipped.append((ellipse(hx + 10, top_y + 12, 7, 5, -20), "#ffffff", 0.35))
    hoof.details.append((smooth([(hx - hw_bot + 5, ground - 9), (hx, ground - 7),
                                 (hx + hw_bot - 5, ground - 9)], closed=False),
                         {"fill": "none", "stroke": OUTLINE, "stroke-width": "4",
                          "stroke-linecap": "round", "opacity": "0.35"}))
    return [top, bottom, hoof]


def master_parts():
    parts = {}

    body = Part("body", (-15, -205), None, "coat")
    body.shapes = [smooth([
        (60, -268), (0, -258), (-60, -259), (-118, -270), (-152, -252), (-166, -212),
        (-152, -170), (-112, -144), (-40, -136), (40, -140), (102, -156), (134, -192),
        (128, -236), (100, -262),
    ])]
    body.clipped.append((ellipse(-20, -122, 190, 42), "coatShade", 1))
    parts["body"] = body

    neck = Part("neck", (92, -238), "body", "coat")
    crest = [(38, -262), (60, -300), (92, -338), (118, -356)]
    throat = [(166, -300), (158, -268), (142, -232), (128, -212)]
    neck.shapes = [smooth(crest + [(150, -350), (172, -322)] + throat + [(90, -226), (40, -240)])]
    neck.open_outline = [smooth([(45, -275), (60, -300), (92, -338), (118, -356)], closed=False),
                         smooth([(166, -300), (158, -268), (142, -232), (132, -212)], closed=False)]
    neck.clipped.append((ellipse(178, -255, 30, 90, -20), "coatShade", 1))
    parts["neck"] = neck

    head = Part("head", (130, -318), "neck", "coat")
    head.shapes = [
        circle(150, -332, 62),
        ellipse(214, -284, 47, 41, 10),
        smooth([(140, -280), (168, -334), (205, -330), (222, -296), (190, -258), (140, -270)]),
    ]
    head.clipped.append((ellipse(216, -283, 44, 38, 10), "muzzle", 1))
    head.clipped.append((ellipse(150, -258, 72, 22, 5), "coatShade", 1))
    head.clipped.append((ellipse(222, -246, 56, 14, 10), "muzzleShade", 1))
    head.details.append((ellipse(166, -287, 15, 9, -5), {"fill": "blush", "opacity": "0.6"}))
    head.details.append((smooth([(226, -306), (233, -313), (243, -308), (240, -299), (232, -299)]),
                         {"fill": OUTLINE}))
    parts["head"] = head

    jaw = Part("jaw", (188, -262), "head", "muzzle")
    jaw.shapes = [smooth([
        (190, -266), (204, -257), (224, -253), (244, -259), (256, -270), (261, -258),
        (248, -243), (220, -237), (198, -243), (188, -256),
    ], tension=0.9)]
    jaw.clipped.append((ellipse(218, -232, 46, 9), "muzzleShade", 1))
    jaw.details.append((smooth([(192, -262), (186, -269), (186, -277)], closed=False),
                        {"fill": "none", "stroke": OUTLINE, "stroke-width": "5",
                         "stroke-linecap": "round"}))
    parts["jaw"] = jaw

    eye_c = (172, -331)
    erx, ery, erot = 27, 33, 8
    sclera = Part("sclera", eye_c, "head", "#ffffff")
    sclera.shapes = [ellipse(eye_c[0], eye_c[1], erx, ery, erot)]
    sclera.clipped.append((ellipse(eye_c[0] - 6, eye_c[1] + 33, 32, 12, erot), "#e6e1f0", 1))
    sclera.centre_pivot = True
    parts["sclera"] = sclera

    ic = (eye_c[0] + 5, eye_c[1] + 4)
    eye = Part("eye", ic, "head", "iris")
    eye.details.append((circle(ic[0], ic[1], 20), {"fill": "iris"}))
    eye.details.append((arc(ic[0], ic[1], 20, 20, 15, 165).close(), {"fill": "irisDark"}))
    eye.details.append((circle(ic[0] + 1, ic[1], 11.5), {"fill": "#3a2420"}))
    eye.details.append((circle(ic[0] + 6, ic[1] - 8, 7), {"fill": "#ffffff"}))
    eye.details.append((circle(ic[0] - 7, ic[1] + 8, 3.2), {"fill": "#ffffff"}))
    eye.centre_pivot = True
    parts["eye"] = eye

    lid = Part("eyeshadow", eye_c, "head", "lid")
    # Upper lid: a thin cap of the sclera above a lifted lid line, so the eye reads open.
    lp = arc(eye_c[0], eye_c[1], erx, ery, 212, 332, erot)
    end = lp.last()
    startp = lp.subpaths[0][0]
    lift = (eye_c[0] + 2, eye_c[1] - ery + 8)
    lp.cubic((end[0] - 8, lift[1] + 2), (startp[0] + 10, lift[1] + 2), startp).close()
    lid.details.append((lp, {"fill": "lid"}))
    lid_line = Path(startp).cubic((startp[0] + 10, lift[1] + 2), (end[0] - 8, lift[1] + 2), end)
    lid.details.append((lid_line, {"fill": "none", "stroke": OUTLINE, "stroke-width": "4",
                                   "stroke-linecap": "round"}))
    lid.centre_pivot = True
    parts["eyeshadow"] = lid

    lashes = Part("eyelashes", eye_c, "head", None)
    rot = math.radians(erot)
    for ang, length in ((194, 26), (220, 30), (248, 27)):
        a = math.radians(ang)
        ex, ey = (erx + 2) * math.cos(a), (ery + 2) * math.sin(a)
        bx = eye_c[0] + ex * math.cos(rot) - ey * math.sin(rot)
        by = eye_c[1] + ex * math.sin(rot) + ey * math.cos(rot)
        nx, ny = math.cos(a), math.sin(a) - 0.35
        nl = math.hypot(nx, ny)
        nx, ny = nx / nl, ny / nl
        tip = (bx + nx * length * 0.8 - length * 0.25, by + ny * length * 0.8 - length * 0.3)
        p = Path((bx, by)).cubic((bx + nx * length * 0.55, by + ny * length * 0.55),
                                 (tip[0] + length * 0.05, tip[1] + length * 0.3), tip)
        lashes.details.append((p, {"fill": "none", "stroke": OUTLINE, "stroke-width": "6",
                                   "stroke-linecap": "round"}))
    lashes.centre_pivot = True
    parts["eyelashes"] = lashes

    brow = Part("brow", (184, -377), "head", "mane")
    brow.shapes = [smooth([(168, -372), (184, -383), (202, -377), (203, -371), (185, -374), (171, -366)],
                          tension=0.8)]
    brow.centre_pivot = True
    parts["brow"] = brow

    ear = Part("ear", (124, -378), "head", "coat")
    ear.shapes = [smooth([(104, -372), (100, -408), (112, -440), (124, -438), (140, -408), (146, -372)])]
    ear.clipped.append((smooth([(114, -380), (110, -408), (116, -428), (124, -410), (132, -380)]),
                        "innerEar", 1))
    ear.clipped.append((ellipse(96, -400, 14, 50), "coatShade", 1))
    parts["ear"] = ear

    def tuft(name, root, pts, shade_ellipse, light=None):
        t = Part(name, root, "head", "mane")
        t.shapes = [smooth(pts)]
        t.clipped.append((shade_ellipse, "maneShade", 1))
        if light:
            t.details.append((light, {"fill": "none", "stroke": "maneLight", "stroke-width": "5",
                                      "stroke-linecap": "round"}))
        return t

    parts["hair1"] = tuft("hair1", (136, -394), [
        (116, -394), (132, -410), (154, -410), (166, -402), (170, -393), (160, -394),
        (154, -386), (146, -392), (136, -382), (132, -390), (122, -384),
    ], ellipse(146, -372, 40, 10), smooth([(134, -400), (150, -401), (164, -396)], closed=False))
    parts["hair2"] = tuft("hair2", (112, -372), [
        (92, -386), (118, -398), (136, -380), (128, -352), (104, -330), (76, -322),
        (60, -330), (80, -338), (88, -356),
    ], ellipse(90, -318, 44, 18, -25), smooth([(120, -384), (106, -362), (84, -344)], closed=False))
    parts["hair3"] = tuft("hair3", (86, -346), [
        (66, -352), (94, -362), (108, -340), (96, -314), (70, -294), (40, -288),
        (26, -298), (48, -304), (58, -326),
    ], ellipse(60, -284, 44, 18, -25), smooth([(92, -348), (78, -326), (56, -310)], closed=False))
    parts["hair4"] = tuft("hair4", (56, -314), [
        (36, -316), (64, -328), (78, -306), (66, -282), (38, -262), (8, -256),
        (-6, -266), (18, -272), (28, -292),
    ], ellipse(30, -252, 44, 18, -25), smooth([(62, -314), (48, -292), (26, -278)], closed=False))

    tail = Part("tail", (-150, -250), "body", "mane")
    tail.shapes = [smooth([
        (-140, -266), (-176, -262), (-202, -236), (-214, -196), (-214, -152), (-204, -116),
        (-196, -96), (-188, -110), (-180, -96), (-170, -112), (-172, -140), (-176, -180),
        (-166, -220), (-142, -238),
    ])]
    tail.clipped.append((ellipse(-168, -150, 14, 90, 8), "maneShade", 1))
    tail.details.append((smooth([(-162, -250), (-188, -226), (-198, -180), (-194, -130)], closed=False),
                         {"fill": "none", "stroke": "maneLight", "stroke-width": "5",
                          "stroke-linecap": "round"}))
    parts["tail"] = tail

    for side in ("Left", "Right"):
        for front in (True, False):
            for p in leg_parts(side, front, None):
                parts[p.name] = p
    return parts


# ---------------------------------------------------------------- coat patterns

PINTO_PATCHES = {
    "body": [smooth([(-60, -262), (-20, -270), (10, -240), (-10, -196), (-60, -186), (-92, -214),
                     (-84, -250)]),
             smooth([(40, -200), (76, -214), (100, -180), (80, -146), (36, -142), (24, -172)])],
    "neck": [smooth([(60, -300), (100, -336), (140, -320), (150, -286), (120, -262), (80, -266)])],
    "head": [smooth([(96, -360), (120, -396), (150, -392), (160, -364), (140, -340), (110, -336)])],
    "backRightLegTop": [smooth([(-150, -240), (-110, -262), (-70, -240), (-78, -196), (-112, -178),
                                (-146, -196)])],
    "backLeftLegTop": [smooth([(-176, -249), (-136, -271), (-96, -249), (-104, -205), (-138, -187),
                               (-172, -205)])],
}

DAPPLES = {
    "body": [(-120, -236, 12), (-92, -212, 9), (-60, -240, 10), (-30, -214, 13), (0, -244, 9),
             (30, -210, 10), (-130, -196, 8), (-70, -184, 9), (60, -236, 8), (-4, -180, 8)],
    "neck": [(80, -300, 9), (110, -280, 10), (126, -246, 8), (70, -262, 7)],
    "backRightLegTop": [(-118, -226, 10), (-88, -204, 8), (-120, -186, 7), (-96, -164, 6)],
    "frontRightLegTop": [(90, -210, 8), (108, -186, 6)],
}


def pattern_shapes(part, pal):
    if "patch" in pal and part.name in PINTO_PATCHES:
        return [(p, "patch", 1) for p in PINTO_PATCHES[part.name]]
    if "dapple" in pal and part.name in DAPPLES:
        return [(circle(x, y, r), "dapple", 1) for x, y, r in DAPPLES[part.name]]
    return []


def palette(design):
    pal = dict(DESIGNS[design])
    pal.setdefault("lowerLeg", pal["coat"])
    pal["lowerLegShade"] = mix(pal["lowerLeg"], pal["coatShade"] if pal["lowerLeg"] != pal["coat"]
                               else OUTLINE, 0.45 if pal["lowerLeg"] != pal["coat"] else 0.12)
    pal["farShade"] = mix(pal["coatShade"], OUTLINE, 0.14)
    pal["lowerLegFar"] = mix(pal["lowerLeg"], OUTLINE, 0.1)
    pal["lowerLegFarShade"] = mix(pal["lowerLegShade"], OUTLINE, 0.14)
    pal["hoofFar"] = mix(pal["hoofShade"], OUTLINE, 0.2)
    pal["muzzleShade"] = mix(pal["muzzle"], pal["coatShade"], 0.55)
    pal["dapple"] = pal.get("dapple", pal["coat"])
    return pal


# ---------------------------------------------------------------- SVG output

def attr_text(attrs, pal):
    out = []
    for k, v in attrs.items():
        if k in ("fill", "stroke") and not v.startswith("#") and v != "none":
            v = pal[v]
        out.append(f'{k}="{v}"')
    return " ".join(out)


def part_svg(part, pal, design):
    x, y, w, h = part.bounds()
    pid = part.name
    lines = [
        '<?xml version="1.0" encoding="UTF-8"?>',
        '<!-- Generated by tools/art/make_horse.py. -->',
        f'<!-- Little Stable horse, design "{design}", part "{pid}". Master drawing coordinates: '
        f'origin on the ground between the near hooves, y down, 100 px = 1 world unit. -->',
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="{x} {y} {w} {h}">',
    ]
    clipped = list(part.clipped)
    pats = pattern_shapes(part, pal)
    if pats:
        clipped = pats + clipped
    if part.shapes and clipped:
        lines.append("  <defs>")
        lines.append(f'    <clipPath id="{pid}-clip">')
        for s in part.shapes:
            lines.append(f'      <path d="{s.d()}"/>')
        lines.append("    </clipPath>")
        lines.append("  </defs>")
    lines.append(f'  <g id="{pid}">')
    if part.shapes:
        if part.open_outline is None:
            lines.append(f'    <g id="{pid}-outline" fill="{OUTLINE}" stroke="{OUTLINE}" '
                         f'stroke-width="{fmt(LINE * 2)}" stroke-linejoin="round">')
            for s in part.shapes:
                lines.append(f'      <path d="{s.d()}"/>')
        else:
            lines.append(f'    <g id="{pid}-outline" fill="none" stroke="{OUTLINE}" '
                         f'stroke-width="{fmt(LINE * 2)}" stroke-linejoin="round" stroke-linecap="butt">')
            for s in part.open_outline:
                lines.append(f'      <path d="{s.d()}"/>')
        lines.append("    </g>")
        lines.append(f'    <g id="{pid}-base" fill="{colour(pal, part.base)}">')
        for s in part.shapes:
            lines.append(f'      <path d="{s.d()}"/>')
        lines.append("    </g>")
        if clipped:
            lines.append(f'    <g id="{pid}-shading" clip-path="url(#{pid}-clip)">')
            for s, key, op in clipped:
                c = colour(pal, key)
                opacity = "" if op == 1 else f' opacity="{op}"'
                lines.append(f'      <path fill="{c}"{opacity} d="{s.d()}"/>')
            lines.append("    </g>")
    if part.details:
        lines.append(f'    <g id="{pid}-details">')
        for s, attrs in part.details:
            lines.append(f'      <path {attr_text(attrs, pal)} d="{s.d()}"/>')
        lines.append("    </g>")
    lines.append("  </g>")
    lines.append("</svg>")
    return "\n".join(lines) + "\n"


def rig_entry(part):
    x, y, w, h = part.bounds()
    if part.centre_pivot:
        px, py = x + w / 2, y + h / 2
    else:
        px, py = part.pivot
    return {
        "name": part.name,
        "file": part.name + ".svg",
        "size": {"w": w, "h": h},
        "pivot": {"x": round((px - x) / w, 4), "y": round((y + h - py) / h, 4)},
        "position": {"x": round(px / PPU, 4), "y": round(-py / PPU, 4)},
        "order": DRAW_ORDER.index(part.name),
        "parent": part.parent,
    }


def main():
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(root, "data", "art", "horse")
    parts = master_parts()
    assert sorted(parts) == sorted(PART_NAMES), "the master drawing must have the 27 parts"
    assert sorted(DRAW_ORDER) == sorted(PART_NAMES)
    for design in DESIGNS:
        pal = palette(design)
        folder = os.path.join(out, design)
        os.makedirs(folder, exist_ok=True)
        for name in PART_NAMES:
            with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
                f.write(part_svg(parts[name], pal, design))
    rig = {
        "script": "tools/art/make_horse.py",
        "pixelsPerUnit": PPU,
        "origin": "ground level midway between the near hooves; x right, y up; world units",
        "pivotSpace": "normalised in the part's own SVG, (0,0) bottom-left, (1,1) top-right",
        "designs": list(DESIGNS),
        "parts": [rig_entry(parts[n]) for n in PART_NAMES],
    }
    with open(os.path.join(out, "rig.json"), "w", encoding="utf-8") as f:
        json.dump(rig, f, indent=2)
        f.write("\n")
    designs = {"script": "tools/art/make_horse.py", "designs": []}
    for design, pal in DESIGNS.items():
        coat_key, mane_key, eye_key = DISPLAY[design]
        designs["designs"].append({
            "id": design,
            "folder": design,
            "display": {"coat": pal[coat_key], "mane": pal[mane_key], "eyes": pal[eye_key],
                        "hooves": pal["hoof"]},
        })
    with open(os.path.join(out, "designs.json"), "w", encoding="utf-8") as f:
        json.dump(designs, f, indent=2)
        f.write("\n")


if __name__ == "__main__":
    main()
