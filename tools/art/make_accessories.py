#!/usr/bin/env python3
"""Builds the horse's accessories: six categories (saddles, hair flowers, head stalls, socks,
shawls, collars) of four items each, drawn in the horse's master drawing space so every picture
fits its slot on all four coats (they share one outline).

Writes into data/:
  art/accessories/<category>/<item>_<renderer>.svg   the pictures a slot shows, one per renderer
  art/accessories/<category>/<item>_mini.svg         the item's miniature (button and cursor)
  art/accessories/slots.json                         the slots: renderers, bones, pivots, touch boxes
  items.json                                         its "horseItems" section (the other sections stay)

Every picture of one renderer shares the renderer's box, so one pivot (the bone's origin) places
them all. Master drawing space as in make_horse.py: SVG pixels, y down, origin on the ground
between the near hooves, 100 px = 1 world unit.

Usage: python3 tools/art/make_accessories.py [DATA_DIR]
"""

import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgshapes import Path, arc, circle, ellipse, fmt, mix, rounded_rect, smooth  # noqa: E402

INK = "#4a2f27"
LINE = 5.0
PPU = 100.0
SCRIPT = "tools/art/make_accessories.py"

# Far legs stand back (see make_horse.far); their socks sit in the same shadow as the legs.
FAR = (-26, -9)
FAR_SHADE = 0.16


def far(p):
    return (p[0] + FAR[0], p[1] + FAR[1])


# ---------------------------------------------------------------- drawing helpers

class Drawing:
    """The SVG body of one picture: filled shapes with an outside outline, clipped shading."""

    def __init__(self, pid):
        self.pid = pid
        self.defs = []
        self.body = []
        self.count = 0

    def _id(self, what):
        self.count += 1
        return f"{self.pid}-{what}{self.count}"

    def shape(self, paths, fill, shades=(), shine=(), outline=True):
        """Paths filled with fill, outlined outside, with (path, colour) shading clipped inside."""
        if isinstance(paths, Path):
            paths = [paths]
        gid = self._id("shape")
        ds = [p.d() for p in paths]
        if outline:
            self.body.append(f'  <g id="{gid}-outline" fill="{INK}" stroke="{INK}" stroke-width="{fmt(LINE * 2)}" '
                             f'stroke-linejoin="round">' + "".join(f'<path d="{d}"/>' for d in ds) + "</g>")
        self.body.append(f'  <g id="{gid}-base" fill="{fill}">' + "".join(f'<path d="{d}"/>' for d in ds) + "</g>")
        extra = list(shades) + [(s, "#ffffff", 0.45) for s in shine]
        if extra:
            cid = f"{gid}-clip"
            self.defs.append(f'    <clipPath id="{cid}">' + "".join(f'<path d="{d}"/>' for d in ds) + "</clipPath>")
            parts = []
            for item in extra:
                path, colour = item[0], item[1]
                opacity = f' opacity="{item[2]}"' if len(item) > 2 else ""
                parts.append(f'<path fill="{colour}"{opacity} d="{path.d()}"/>')
            self.body.append(f'  <g id="{gid}-shading" clip-path="url(#{cid})">' + "".join(parts) + "</g>")

    def stroke(self, path, colour, width, opacity=1.0):
        op = "" if opacity == 1.0 else f' opacity="{opacity}"'
        self.body.append(f'  <path fill="none" stroke="{colour}" stroke-width="{fmt(width)}" stroke-linecap="round" '
                         f'stroke-linejoin="round"{op} d="{path.d()}"/>')

    def line(self, points, colour, width, opacity=1.0):
        p = Path(points[0])
        for q in points[1:]:
            p.line(q)
        self.stroke(p, colour, width, opacity)

    def dot(self, x, y, r, colour, opacity=1.0):
        op = "" if opacity == 1.0 else f' opacity="{opacity}"'
        self.body.append(f'  <path fill="{colour}"{op} d="{circle(x, y, r).d()}"/>')

    def svg(self, box, note, clip=None):
        x0, y0, x1, y1 = box
        w, h = x1 - x0, y1 - y0
        lines = [
            '<?xml version="1.0" encoding="UTF-8"?>',
            f"<!-- Little Stable horse accessory {note}. Made by {SCRIPT}. Master drawing coordinates: "
            "origin on the ground between the near hooves, y down, 100 px = 1 world unit. -->",
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(w)}" height="{fmt(h)}" '
            f'viewBox="{fmt(x0)} {fmt(y0)} {fmt(w)} {fmt(h)}">',
        ]
        defs = list(self.defs)
        if clip is not None:
            defs.append(f'    <clipPath id="{self.pid}-visible"><path clip-rule="evenodd" d="{clip}"/></clipPath>')
        if defs:
            lines.append("  <defs>")
            lines.extend(defs)
            lines.append("  </defs>")
        group = f' clip-path="url(#{self.pid}-visible)"' if clip is not None else ""
        lines.append(f'  <g id="{self.pid}"{group}>')
        lines.extend("  " + b for b in self.body)
        lines.append("  </g>")
        lines.append("</svg>")
        return "\n".join(lines) + "\n"


def shade(c, t=0.22):
    return mix(c, "#5a3a4a", t)


def light(c, t=0.5):
    return mix(c, "#ffffff", t)


def poly(points):
    p = Path(points[0])
    for q in points[1:]:
        p.line(q)
    return p.close()


def heart(cx, cy, s):
    return smooth([(cx, cy + s * 0.9), (cx - s * 0.95, cy), (cx - s * 0.8, cy - s * 0.7), (cx - s * 0.3, cy - s * 0.85),
                   (cx, cy - s * 0.45), (cx + s * 0.3, cy - s * 0.85), (cx + s * 0.8, cy - s * 0.7),
                   (cx + s * 0.95, cy)], tension=0.9)


def star(cx, cy, r, points=5, inner=0.48, rot=-90):
    pts = []
    for i in range(points * 2):
        a = math.radians(rot + i * 180 / points)
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return smooth(pts, tension=0.25)


def flower(d, cx, cy, r, petal, centre, petals=6, rot=0.0, round_petals=True):
    """A flower head: petals around a centre, each petal two-tone."""
    paths = []
    for i in range(petals):
        a = rot + i * 360 / petals
        rad = math.radians(a)
        px, py = cx + math.cos(rad) * r * 0.55, cy + math.sin(rad) * r * 0.55
        paths.append(ellipse(px, py, r * 0.5, r * (0.36 if round_petals else 0.24), a))
    d.shape(paths, petal, shades=[(circle(cx + r * 0.3, cy + r * 0.35, r * 0.75), shade(petal, 0.14))])
    d.shape(circle(cx, cy, r * 0.32), centre, shades=[(circle(cx + r * 0.12, cy + r * 0.14, r * 0.26), shade(centre, 0.2))],
            shine=[circle(cx - r * 0.1, cy - r * 0.12, r * 0.09)])


def leaf(d, x, y, length, angle, colour):
    a = math.radians(angle)
    tip = (x + math.cos(a) * length, y + math.sin(a) * length)
    n = (-math.sin(a) * length * 0.32, math.cos(a) * length * 0.32)
    mid = ((x + tip[0]) / 2, (y + tip[1]) / 2)
    p = smooth([(x, y), (mid[0] + n[0], mid[1] + n[1]), tip, (mid[0] - n[0], mid[1] - n[1])], tension=0.9)
    d.shape(p, colour, shades=[(ellipse(mid[0] - n[0] * 0.8, mid[1] - n[1] * 0.8, length * 0.5, length * 0.16, angle),
                                shade(colour, 0.2))])


# ---------------------------------------------------------------- the horse's bones

def bones(data_dir):
    with open(os.path.join(data_dir, "art", "horse", "rig.json"), encoding="utf-8") as f:
        rig = json.load(f)
    return {p["name"]: (p["position"]["x"] * PPU, -p["position"]["y"] * PPU) for p in rig["parts"]}


# Knees and fetlocks of the near legs (make_horse.leg_parts); the far legs are shifted by FAR.
NEAR_LEGS = {"front": ((94, -86), 19, (95, -34), 16), "back": ((-96, -88), 19, (-95, -34), 16)}


def leg_of(name):
    front = name.startswith("front")
    knee, kr, fet, fr = NEAR_LEGS["front" if front else "back"]
    if "Left" in name:
        knee, fet = far(knee), far(fet)
    return knee, kr, fet, fr


def near_leg_hole(front):
    """The near lower leg (with its outline), cut out of the far sock behind it."""
    knee, kr, fet, fr = NEAR_LEGS["front" if front else "back"]
    k = kr + LINE
    f = fr + LINE
    p = Path((knee[0] - k, knee[1]))
    p.line((fet[0] - f, fet[1]))
    arc(fet[0], fet[1], f, f, 180, 0, path=p)
    p.line((knee[0] + k, knee[1]))
    arc(knee[0], knee[1], k, k, 0, -180, path=p)
    p.close()
    top = Path((knee[0] - k - 6, knee[1]))
    top.line((knee[0] - k - 10, knee[1] - 120)).line((knee[0] + k + 10, knee[1] - 120)).line((knee[0] + k + 6, knee[1])).close()
    return p.d() + " " + top.d()


# ---------------------------------------------------------------- slots

SLOTS = [
    # category, renderers (name, bone), anchor bone, touch box (master px)
    ("saddles", [("saddle", "body")], "body", (-90, -300, 50, -170)),
    ("hairFlowers", [("forelockFlower", "head"), ("maneFlower", "head")], "head", (30, -440, 160, -280)),
    ("headStalls", [("halter", "head")], "head", (95, -410, 265, -240)),
    ("socks", [("backLeftSock", "backLeftLegBottom"), ("frontLeftSock", "frontLeftLegBottom"),
               ("backRightSock", "backRightLegBottom"), ("frontRightSock", "frontRightLegBottom")],
     "body", (-150, -110, 150, -10)),
    ("shawls", [("shawl", "body")], "body", (-185, -295, -60, -170)),
    ("collars", [("collar", "neck")], "neck", (30, -310, 175, -195)),
]

BOXES = {
    "saddle": (-110, -312, 70, -140),
    "forelockFlower": (72, -446, 170, -350),
    "maneFlower": (20, -356, 112, -270),
    "halter": (86, -418, 276, -228),
    "shawl": (-196, -300, -40, -150),
    "collar": (26, -324, 190, -180),
}


# Back to front among the accessories (all drawn over the horse).
DRAW_ORDER = ["shawl", "saddle", "backLeftSock", "frontLeftSock", "backRightSock", "frontRightSock",
              "collar", "halter", "maneFlower", "forelockFlower"]


def sock_box(name):
    knee, _, fet, _ = leg_of(name)
    return (knee[0] - 36, knee[1] - 4, knee[0] + 36, fet[1] + 12)


# ---------------------------------------------------------------- the items

def saddle(d, seat, pad, trim, mark):
    pad_path = smooth([(-92, -262), (-40, -268), (12, -267), (50, -262), (54, -228), (44, -196), (4, -186),
                       (-58, -188), (-90, -200), (-98, -232)], tension=0.9)
    d.shape(pad_path, pad, shades=[(ellipse(-20, -184, 90, 22), shade(pad))])
    d.stroke(smooth([(-86, -206), (-56, -196), (4, -194), (40, -204), (46, -230)], closed=False), trim, 7)
    flap = smooth([(-46, -254), (12, -254), (20, -222), (6, -204), (-38, -204), (-50, -226)], tension=0.9)
    d.shape(flap, seat, shades=[(ellipse(-14, -200, 44, 12), shade(seat))])
    d.line([(-16, -228), (-16, -176)], INK, 11)
    d.line([(-16, -228), (-16, -176)], trim, 5)
    d.shape(rounded_rect(-32, -178, 32, 18, 8), "#f3d27a", shades=[(ellipse(-16, -160, 18, 5), "#d6a84a")])
    seat_path = smooth([(-80, -262), (-86, -290), (-70, -286), (-46, -268), (2, -268), (26, -280), (40, -296),
                        (50, -284), (44, -258), (18, -248), (-54, -248)], tension=0.85)
    d.shape(seat_path, seat, shades=[(ellipse(-16, -244, 70, 12), shade(seat))],
            shine=[ellipse(-24, -264, 24, 4)])
    mark(d, -14, -228)


def saddle_items():
    def heart_mark(d, x, y):
        d.shape(heart(x, y, 11), "#ff7f9f", shades=[(circle(x + 5, y + 6, 8), "#e05d80")])

    def star_mark(d, x, y):
        d.shape(star(x, y, 13), "#ffe27a", shades=[(circle(x + 5, y + 6, 8), "#f1bf4a")])

    def flower_mark(d, x, y):
        flower(d, x, y, 14, "#ffffff", "#ffd36e", petals=5)

    def dot_mark(d, x, y):
        for i, c in enumerate(("#ff9fc8", "#8fd3ff", "#ffe27a")):
            d.shape(circle(x - 14 + i * 14, y, 5), c)

    return [
        ("rose", "a rose saddle on a mint pad", lambda d: saddle(d, "#ff9fc8", "#a8ecd0", "#ffffff", heart_mark)),
        ("sky", "a sky-blue saddle on a lemon pad", lambda d: saddle(d, "#8fcff5", "#fff0a0", "#ff9fc8", star_mark)),
        ("lilac", "a lilac saddle on a pink pad", lambda d: saddle(d, "#c9a7ff", "#ffc9de", "#fff6c9", flower_mark)),
        ("mint", "a mint saddle on a peach pad", lambda d: saddle(d, "#86dcb4", "#ffd2b0", "#ffffff", dot_mark)),
    ]


def hair_flower_items():
    def make(petal, centre, petals, leafc, round_petals=True, rot=0.0):
        def forelock(d):
            leaf(d, 118, -396, 40, 200, leafc)
            leaf(d, 118, -396, 34, 150, leafc)
            flower(d, 120, -398, 40, petal, centre, petals, rot, round_petals)

        def mane(d):
            leaf(d, 66, -314, 30, 210, leafc)
            flower(d, 66, -314, 30, petal, centre, petals, rot + 15, round_petals)
        return forelock, mane

    return [
        ("daisy", "white daisies", make("#ffffff", "#ffd36e", 8, "#8ee06a", round_petals=False)),
        ("rose", "pink blossoms", make("#ff9fc8", "#ffe6a0", 5, "#7fd67a")),
        ("sunny", "sunny yellow flowers", make("#ffe27a", "#c9834a", 10, "#8ee06a", round_petals=False)),
        ("forgetmenot", "blue forget-me-nots", make("#8fcff5", "#fff3a6", 5, "#86dcb4", rot=18)),
    ]


def halter(d, strap, trim, charm):
    # Noseband round the muzzle, a cheek strap under the eye, the headpiece behind the ear.
    d.stroke(smooth([(206, -326), (198, -300), (194, -272), (198, -246)], closed=False), INK, 22)
    d.stroke(smooth([(196, -276), (160, -280), (126, -290), (108, -304)], closed=False), INK, 20)
    d.stroke(smooth([(108, -304), (104, -340), (106, -372), (114, -404)], closed=False), INK, 20)
    d.stroke(smooth([(206, -326), (198, -300), (194, -272), (198, -246)], closed=False), strap, 12)
    d.stroke(smooth([(196, -276), (160, -280), (126, -290), (108, -304)], closed=False), strap, 10)
    d.stroke(smooth([(108, -304), (104, -340), (106, -372), (114, -404)], closed=False), strap, 10)
    d.stroke(smooth([(196, -276), (160, -280), (126, -290)], closed=False), trim, 3, 0.9)
    d.shape(circle(196, -276, 10), "#f3d27a", shades=[(circle(200, -271, 8), "#d6a84a")])
    d.shape(circle(108, -304, 9), "#f3d27a", shades=[(circle(112, -299, 7), "#d6a84a")])
    charm(d, 148, -284)


def headstall_items():
    def rosette(colour):
        def draw(d, x, y):
            flower(d, x, y, 24, colour, "#fff6c9", petals=8, round_petals=True)
        return draw

    def heart_charm(d, x, y):
        d.shape(heart(x, y, 16), "#ff7f9f", shades=[(circle(x + 7, y + 8, 11), "#e05d80")],
                shine=[circle(x - 6, y - 5, 3)])

    def star_charm(d, x, y):
        d.shape(star(x, y, 19), "#ffe27a", shades=[(circle(x + 7, y + 8, 12), "#f1bf4a")])

    return [
        ("pink", "a pink halter with a heart", lambda d: halter(d, "#ff9fc8", "#ffffff", heart_charm)),
        ("blue", "a blue halter with a star", lambda d: halter(d, "#7fc4f0", "#ffffff", star_charm)),
        ("purple", "a purple halter with a rosette", lambda d: halter(d, "#b99af0", "#fff6c9", rosette("#ffc9de"))),
        ("peach", "a peach halter with a rosette", lambda d: halter(d, "#ffb38a", "#ffffff", rosette("#a8ecd0"))),
    ]


def sock_outline(name):
    knee, _, fet, _ = leg_of(name)
    top = knee[1] + 14
    bottom = fet[1] - 2
    cx = (knee[0] + fet[0]) / 2
    body = smooth([(cx - 22, top), (cx + 22, top), (cx + 20, bottom - 6), (cx + 10, bottom + 2), (cx, bottom + 4),
                   (cx - 10, bottom + 2), (cx - 19, bottom - 6)], tension=0.5)
    cuff = rounded_rect(cx - 25, top - 9, 50, 17, 8)
    return cx, top, bottom, body, cuff


def socks(name, base, cuffc, pattern):
    def draw(d):
        farleg = "Left" in name
        b = mix(base, "#5a3a4a", FAR_SHADE) if farleg else base
        c = mix(cuffc, "#5a3a4a", FAR_SHADE) if farleg else cuffc
        cx, top, bottom, body, cuff = sock_outline(name)
        pat = pattern(cx, top, bottom, farleg)
        d.shape(body, b, shades=pat + [(ellipse(cx - 24, (top + bottom) / 2, 10, 40), shade(b, 0.16))])
        d.shape(cuff, c, shades=[(ellipse(cx, top + 10, 30, 5), shade(c, 0.18))], shine=[ellipse(cx - 8, top - 4, 10, 2.5)])
    return draw


def mini_leg(d, name):
    """A plain lower leg and hoof under a sock's miniature, so it reads as a sock on a leg."""
    knee, kr, fet, fr = leg_of(name)
    leg = Path((knee[0] - kr, knee[1] - 10))
    leg.line((fet[0] - fr, fet[1]))
    arc(fet[0], fet[1], fr, fr, 180, 0, path=leg)
    leg.line((knee[0] + kr, knee[1] - 10)).close()
    d.shape(leg, "#fbf1e4", shades=[(ellipse(knee[0] - kr, fet[1] - 20, 11, 70), "#e8d6c4")])
    hx, top, ground = fet[0] + 2, fet[1] - 4, fet[1] + 34
    hoof = smooth([(hx - 21, top), (hx + 21, top), (hx + 26, ground - 10), (hx + 20, ground), (hx - 20, ground), (hx - 26, ground - 10)],
                  tension=0.5)
    d.shape(hoof, "#a88f7f", shades=[(ellipse(hx - 30, ground, 20, 24), "#8a7263")])


def sock_items():
    def stripes(colour):
        def pat(cx, top, bottom, farleg):
            col = mix(colour, "#5a3a4a", FAR_SHADE) if farleg else colour
            return [(rounded_rect(cx - 40, y, 80, 7, 3), col) for y in range(int(top + 9), int(bottom), 15)]
        return pat

    def dots(colour):
        def pat(cx, top, bottom, farleg):
            col = mix(colour, "#5a3a4a", FAR_SHADE) if farleg else colour
            out = []
            for row, y in enumerate(range(int(top + 14), int(bottom + 4), 13)):
                for x in (-12, 2, 16) if row % 2 == 0 else (-6, 9):
                    out.append((circle(cx + x, y, 4), col))
            return out
        return pat

    def hearts(colour):
        def pat(cx, top, bottom, farleg):
            col = mix(colour, "#5a3a4a", FAR_SHADE) if farleg else colour
            return [(heart(cx - 6, top + 18, 6), col), (heart(cx + 8, top + 34, 6), col)]
        return pat

    def stars(colour):
        def pat(cx, top, bottom, farleg):
            col = mix(colour, "#5a3a4a", FAR_SHADE) if farleg else colour
            return [(star(cx + 6, top + 18, 8), col), (star(cx - 7, top + 35, 7), col)]
        return pat

    kinds = [
        ("striped", "pink and white striped socks", "#ffffff", "#ff9fc8", stripes("#ff9fc8")),
        ("dotty", "blue socks with white dots", "#8fcff5", "#ffffff", dots("#ffffff")),
        ("hearts", "mint socks with hearts", "#a8ecd0", "#ffb3cf", hearts("#ff7f9f")),
        ("starry", "lilac socks with stars", "#c9a7ff", "#fff0a0", stars("#ffe27a")),
    ]
    return [(k, note, {r: socks(r, base, cuff, pat) for r, _ in SLOTS[3][1]}) for k, note, base, cuff, pat in kinds]


def shawl(d, cloth, edge, pattern):
    outline = smooth([(-56, -268), (-92, -274), (-124, -278), (-158, -262), (-174, -226), (-160, -194),
                      (-132, -172), (-104, -184), (-78, -210), (-60, -238)], tension=0.9)
    tassels = []
    for i in range(7):
        t = i / 6
        x = -168 + t * 96
        y = -206 + t * 18 - math.sin(t * math.pi) * 22
        tassels.append(ellipse(x + 2, y + 14, 5, 10, -20))
    d.shape(tassels, edge, shades=[])
    d.shape(outline, cloth, shades=pattern + [(ellipse(-130, -172, 70, 30, -15), shade(cloth, 0.18))],
            shine=[ellipse(-110, -268, 30, 4, 4)])
    d.stroke(smooth([(-170, -222), (-152, -190), (-130, -178), (-104, -190), (-76, -216), (-58, -242)], closed=False), edge, 7)


def shawl_items():
    def flowers(colour):
        return [(circle(x, y, 7), colour) for x, y in ((-140, -246), (-110, -226), (-84, -252), (-136, -206), (-100, -200))]

    def stars():
        return [(star(x, y, 11), "#fff0a0") for x, y in ((-140, -244), (-104, -230), (-80, -254), (-128, -204))]

    def hearts():
        return [(heart(x, y, 9), "#ff7f9f") for x, y in ((-140, -244), (-104, -230), (-80, -254), (-128, -204))]

    def zigzag():
        out = []
        for row in (-252, -228, -204):
            pts = [(-180 + i * 14, row + (0 if i % 2 == 0 else 10)) for i in range(10)]
            z = Path(pts[0])
            for p in pts[1:]:
                z.line(p)
            for p in reversed(pts):
                z.line((p[0], p[1] + 6))
            out.append((z.close(), "#ffffff"))
        return out

    return [
        ("blossom", "a pink shawl with white blossoms", lambda d: shawl(d, "#ffb3cf", "#ffffff", flowers("#ffffff"))),
        ("night", "a blue shawl with yellow stars", lambda d: shawl(d, "#8fb8f5", "#fff0a0", stars())),
        ("sweet", "a lilac shawl with hearts", lambda d: shawl(d, "#d8c2ff", "#ff9fc8", hearts())),
        ("meadow", "a mint shawl with white zigzags", lambda d: shawl(d, "#9fe6c4", "#ffd36e", zigzag())),
    ]


def collar(d, band, charm, studs):
    band_path = smooth([(44, -298), (100, -284), (158, -262), (160, -240), (102, -262), (40, -276)], tension=0.6)
    d.shape(band_path, band, shades=[(ellipse(100, -252, 70, 8, 20), shade(band))],
            shine=[ellipse(92, -283, 26, 3, 14)])
    for x, y in ((62, -283), (86, -276), (110, -268), (134, -258)):
        d.dot(x, y, 3.5, studs)
    d.line([(128, -252), (128, -236)], INK, 5)
    charm(d, 128, -220)


def collar_items():
    def bell(d, x, y):
        d.shape(smooth([(x - 15, y + 10), (x - 12, y - 8), (x, y - 16), (x + 12, y - 8), (x + 15, y + 10)]), "#ffd36e",
                shades=[(ellipse(x + 8, y + 6, 10, 14), "#e8b447")], shine=[ellipse(x - 5, y - 6, 3, 6)])
        d.dot(x, y + 12, 4, INK)

    def heart_charm(d, x, y):
        d.shape(heart(x, y, 15), "#ff7f9f", shades=[(circle(x + 6, y + 8, 10), "#e05d80")], shine=[circle(x - 6, y - 5, 3)])

    def star_charm(d, x, y):
        d.shape(star(x, y, 17), "#fff0a0", shades=[(circle(x + 6, y + 8, 10), "#f1bf4a")])

    def flower_charm(d, x, y):
        flower(d, x, y, 20, "#ffffff", "#ff9fc8", petals=6)

    return [
        ("bell", "a red collar with a golden bell", lambda d: collar(d, "#ff8a8a", bell, "#fff6c9")),
        ("heart", "a blue collar with a heart", lambda d: collar(d, "#7fc4f0", heart_charm, "#ffffff")),
        ("star", "a purple collar with a star", lambda d: collar(d, "#b99af0", star_charm, "#fff0a0")),
        ("flower", "a mint collar with a flower", lambda d: collar(d, "#86dcb4", flower_charm, "#ffffff")),
    ]


# ---------------------------------------------------------------- writing

def ui_panel(w, h, fill, rim):
    """A rounded tray for the decoration panel, drawn at its size in 1080p canvas units."""
    d = Drawing("panel")
    body = rounded_rect(8, 8, w - 16, h - 20, 40)
    d.body.append(f'  <path fill="{INK}" opacity="0.18" d="{rounded_rect(10, 16, w - 16, h - 18, 40).d()}"/>')
    d.shape(body, fill, shades=[(rounded_rect(8, h - 60, w - 16, 60, 30), rim)])
    d.stroke(rounded_rect(24, 24, w - 48, h - 56, 28), "#ffffff", 4, 0.7)
    return d.svg((0, 0, w, h), "panel, a rounded tray").replace(
        "Master drawing coordinates: origin on the ground between the near hooves, y down, 100 px = 1 world unit. ",
        "Canvas units of the 1920x1080 layout. ")


def square(box, pad=10):
    x0, y0, x1, y1 = box
    w, h = x1 - x0, y1 - y0
    s = max(w, h) + 2 * pad
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    return (cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2)


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    old = None
    if os.path.exists(path):
        with open(path, encoding="utf-8") as f:
            old = f.read()
    if old != text:
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)


def main():
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    data = sys.argv[1] if len(sys.argv) > 1 else os.path.join(root, "data")
    bone_at = bones(data)
    art = os.path.join(data, "art", "accessories")

    categories = {
        "saddles": [(k, n, {"saddle": f}) for k, n, f in saddle_items()],
        "hairFlowers": [(k, n, {"forelockFlower": f[0], "maneFlower": f[1]}) for k, n, f in hair_flower_items()],
        "headStalls": [(k, n, {"halter": f}) for k, n, f in headstall_items()],
        "socks": sock_items(),
        "shawls": [(k, n, {"shawl": f}) for k, n, f in shawl_items()],
        "collars": [(k, n, {"collar": f}) for k, n, f in collar_items()],
    }
    # The miniature shows the renderer that reads best alone.
    mini_of = {"saddles": "saddle", "hairFlowers": "forelockFlower", "headStalls": "halter",
               "socks": "frontRightSock", "shawls": "shawl", "collars": "collar"}

    slots = {"script": SCRIPT, "pixelsPerUnit": PPU, "slots": []}
    catalogue = []
    for category, renderers, anchor, touch in SLOTS:
        entry = {"category": category, "anchorBone": anchor, "renderers": []}
        for rname, bone in renderers:
            box = BOXES.get(rname) or sock_box(rname)
            bx, by = bone_at[bone]
            x0, y0, x1, y1 = box
            entry["renderers"].append({
                "name": rname, "bone": bone, "order": DRAW_ORDER.index(rname),
                "pivot": {"x": round((bx - x0) / (x1 - x0), 4), "y": round((y1 - by) / (y1 - y0), 4)},
            })
        ax, ay = bone_at[anchor]
        tx0, ty0, tx1, ty1 = touch
        entry["touchBox"] = {
            "center": {"x": round(((tx0 + tx1) / 2 - ax) / PPU, 3), "y": round(-((ty0 + ty1) / 2 - ay) / PPU, 3)},
            "size": {"x": round((tx1 - tx0) / PPU, 3), "y": round((ty1 - ty0) / PPU, 3)},
        }
        slots["slots"].append(entry)

        items = []
        for key, note, drawers in categories[category]:
            item_id = f"{category}_{key}"
            sprites = []
            for rname, _ in renderers:
                d = Drawing(f"{item_id}-{rname}")
                drawers[rname](d)
                box = BOXES.get(rname) or sock_box(rname)
                clip = None
                if category == "socks" and "Left" in rname:
                    x0, y0, x1, y1 = box
                    clip = poly([(x0, y0), (x1, y0), (x1, y1), (x0, y1)]).d() + " " + near_leg_hole(rname.startswith("front"))
                rel = f"art/accessories/{category}/{key}_{rname}.svg"
                write(os.path.join(data, rel), d.svg(box, f'"{item_id}", {note}, slot picture "{rname}"', clip))
                sprites.append(rel)
            mini_renderer = mini_of[category]
            d = Drawing(f"{item_id}-mini")
            if category == "socks":
                mini_leg(d, mini_renderer)
            drawers[mini_renderer](d)
            mini = f"art/accessories/{category}/{key}_mini.svg"
            mini_box = BOXES.get(mini_renderer) or sock_box(mini_renderer)
            if category == "socks":
                mini_box = (mini_box[0], mini_box[1], mini_box[2], mini_box[3] + 26)
            write(os.path.join(data, mini), d.svg(square(mini_box),
                                                  f'"{item_id}", {note}, miniature'))
            items.append({"id": item_id, "miniature": mini, "sprites": sprites})
        catalogue.append({"category": category, "icon": items[0]["id"], "items": items})

    write(os.path.join(art, "ui", "column.svg"), ui_panel(160, 960, "#fff3e0", "#ffd9b8"))
    write(os.path.join(art, "ui", "tray.svg"), ui_panel(200, 760, "#e9f7ff", "#c4e6fb"))
    write(os.path.join(art, "slots.json"), json.dumps(slots, indent=2) + "\n")

    items_path = os.path.join(data, "items.json")
    with open(items_path, encoding="utf-8") as f:
        items_json = json.load(f)
    items_json["horseItems"] = catalogue
    write(items_path, json.dumps(items_json, indent=2, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    main()
