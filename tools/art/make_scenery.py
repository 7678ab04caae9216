#!/usr/bin/env python3
"""Writes the level sceneries to data/art/scenery/<world>/: backdrop.svg (1920x1080, opaque) and
foreground.svg (1920x1080, transparent, drawn over the horse: only the bottom corners and edges).

Every backdrop keeps a calm stage in the middle (x 480..1440, y 300..1000) where the horse
stands, its hooves at about y 930, so care spots read against it; the busy props stay at
the sides. Edit here and re-run, or edit the files directly (they are plain SVG with group ids).

Usage: python3 tools/art/make_scenery.py [WORLD ...]
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgshapes import smooth, fmt  # noqa: E402

INK = "#4a2f27"
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "data", "art", "scenery")
LINE = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round"'
LINE4 = f'stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'


def ridge(pts, bottom=1090):
    """A smooth hill top through pts, closed down to the bottom edge."""
    p = smooth(pts, closed=False, tension=1.0)
    p.line((pts[-1][0], bottom)).line((pts[0][0], bottom)).close()
    return p.d()


def shifted(pts, dy):
    return [(x, y + dy) for x, y in pts]


def hill(gid, pts, fill, shade, dy=46, stroke=True):
    out = [f'<g id="{gid}">',
           f'  <path d="{ridge(pts)}" fill="{fill}"' + (f' {LINE}' if stroke else '') + '/>']
    if shade:
        out.append(f'  <path d="{ridge(shifted(pts, dy))}" fill="{shade}"/>')
    out.append('</g>')
    return "\n".join(out)


def sky(stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return (f'<linearGradient id="sky-gradient" x1="0" y1="0" x2="0" y2="1">{s}</linearGradient>',
            '<g id="sky"><rect width="1920" height="1080" fill="url(#sky-gradient)"/></g>')


GLOW = ('<radialGradient id="sun-glow" cx="0.5" cy="0.5" r="0.5">'
        '<stop offset="0" stop-color="#fff4b8" stop-opacity="0.9"/>'
        '<stop offset="0.55" stop-color="#fff4b8" stop-opacity="0.35"/>'
        '<stop offset="1" stop-color="#fff4b8" stop-opacity="0"/></radialGradient>')


def sun(x, y, r=86, disc="#ffd84a", shade="#ffbf3a", rays=True):
    out = [f'<g id="sun" transform="translate({x} {y})">', f'  <circle r="{r * 2.4:.0f}" fill="url(#sun-glow)"/>']
    if rays:
        ray = f'M-18,-{r + 14} Q-5,-{r + 50} 0,-{r + 52} Q5,-{r + 50} 18,-{r + 14} Z'
        out.append(f'  <g id="sun-rays" fill="#ffe36b" {LINE}>')
        out += [f'    <path d="{ray}" transform="rotate({a})"/>' for a in range(0, 360, 45)]
        out.append('  </g>')
    out.append(f'  <circle id="sun-disc" r="{r}" fill="{disc}" {LINE}/>')
    out.append(f'  <path id="sun-shade" d="M-{r * 0.83:.0f},{r * 0.55:.0f} A{r},{r} 0 0 0 {r * 0.83:.0f},{r * 0.55:.0f} '
               f'A{r * 1.15:.0f},{r * 1.15:.0f} 0 0 1 -{r * 0.83:.0f},{r * 0.55:.0f} Z" fill="{shade}"/>')
    out.append(f'  <ellipse cx="-{r * 0.4:.0f}" cy="-{r * 0.45:.0f}" rx="{r * 0.28:.0f}" ry="{r * 0.13:.0f}" '
               f'transform="rotate(-35 -{r * 0.4:.0f} -{r * 0.45:.0f})" fill="#ffffff" opacity="0.6"/>')
    out.append('</g>')
    return "\n".join(out)


CLOUD_D = ("M52,160 C18,160 6,128 22,106 C12,76 40,52 72,62 C80,28 120,10 154,24 C176,2 226,4 244,36 "
           "C280,24 318,46 316,82 C346,90 354,124 334,144 C326,156 312,160 296,160 Z")


def cloud_def(fill="#ffffff", shade="#dcefff"):
    return (f'<clipPath id="cloud-clip"><path d="{CLOUD_D}"/></clipPath>'
            f'<g id="cloud"><path d="{CLOUD_D}" fill="{fill}"/>'
            f'<path clip-path="url(#cloud-clip)" d="M0,180 L0,132 C60,150 100,124 150,140 C200,156 250,128 300,138 '
            f'C330,144 350,130 360,124 L360,180 Z" fill="{shade}"/>'
            f'<path d="{CLOUD_D}" fill="none" {LINE}/></g>')


def use(ref, x, y, s=1.0, extra=""):
    t = f"translate({fmt(x)} {fmt(y)})" + (f" scale({s})" if s != 1.0 else "") + extra
    return f'<use xlink:href="#{ref}" href="#{ref}" transform="{t}"/>'


def clouds(places):
    return "\n".join(['<g id="clouds">'] + ["  " + use("cloud", x, y, s) for x, y, s in places] + ['</g>'])


def stage(fill, cx=960, cy=940, rx=600, ry=96):
    """A soft, lighter patch of ground under the horse that keeps the middle calm."""
    return f'<ellipse id="stage" cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}" opacity="0.7"/>'


def doc(title, defs, body, opaque=True):
    return ('<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<!-- {title} -->\n'
            '<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            'width="1920" height="1080" viewBox="0 0 1920 1080">\n'
            f'<defs>\n{defs}\n</defs>\n{body}\n</svg>\n')


# ---------------------------------------------------------------- shared props

TUFT = (f'<path id="grass-tuft" d="M-48,0 Q-36,-34 -22,-46 Q-18,-24 -10,-14 Q-4,-52 10,-64 Q12,-32 18,-16 '
        f'Q28,-40 44,-48 Q40,-20 48,0 Z" fill="#5fb042" {LINE4}/>')

DAISY = f'''<g id="daisy">
  <path d="M0,0 L0,60" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>
  <path d="M0,0 L0,60" stroke="#58b34a" stroke-width="5" stroke-linecap="round"/>
  <g fill="#ffffff" stroke="{INK}" stroke-width="5">
    <ellipse cx="0" cy="-15" rx="9" ry="13"/>
    <ellipse cx="14" cy="-5" rx="9" ry="13" transform="rotate(72 14 -5)"/>
    <ellipse cx="9" cy="12" rx="9" ry="13" transform="rotate(144 9 12)"/>
    <ellipse cx="-9" cy="12" rx="9" ry="13" transform="rotate(216 -9 12)"/>
    <ellipse cx="-14" cy="-5" rx="9" ry="13" transform="rotate(288 -14 -5)"/>
  </g>
  <circle cx="0" cy="0" r="10" fill="#ffcf3f" stroke="{INK}" stroke-width="5"/>
</g>'''

TULIP = f'''<g id="tulip">
  <path d="M0,10 L0,70" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>
  <path d="M0,10 L0,70" stroke="#58b34a" stroke-width="5" stroke-linecap="round"/>
  <path d="M2,62 Q22,44 26,28 Q10,36 2,54 Z" fill="#6cc35a" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M-18,-14 L-9,-4 L0,-18 L9,-4 L18,-14 Q22,12 0,18 Q-22,12 -18,-14 Z" fill="#ff7fa6" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M6,14 Q20,8 18,-10 L12,-2 Q12,10 2,16 Z" fill="#e85d89"/>
</g>'''


def round_tree(gid, x, y, s, leaf="#6cc35a", leaf_shade="#52a845", fruit=None):
    out = [f'<g id="{gid}" transform="translate({x} {y}) scale({s})">',
           f'  <path d="M-22,80 Q-18,20 -12,-20 L14,-20 Q18,20 24,80 Q0,92 -22,80 Z" fill="#b77a47" {LINE}/>',
           '  <path d="M6,-20 L14,-20 Q18,20 24,80 Q14,86 8,86 Q10,30 6,-20 Z" fill="#9a6236"/>',
           f'  <path d="M-110,-60 C-150,-120 -110,-190 -50,-190 C-30,-250 60,-260 90,-200 C150,-200 170,-120 130,-80 '
           f'C150,-20 90,20 40,0 C10,30 -50,30 -70,0 C-120,10 -140,-30 -110,-60 Z" fill="{leaf}" {LINE}/>',
           f'  <path d="M-112,-40 C-90,-20 -60,-30 -40,-12 C-20,10 20,8 40,-6 C70,10 110,0 126,-40 C150,-20 90,20 40,0 '
           f'C10,30 -50,30 -70,0 C-100,6 -120,-14 -112,-40 Z" fill="{leaf_shade}"/>',
           '  <ellipse cx="-40" cy="-150" rx="30" ry="12" transform="rotate(-25 -40 -150)" fill="#ffffff" opacity="0.3"/>']
    if fruit:
        out.append(f'  <g fill="{fruit}" stroke="{INK}" stroke-width="5">'
                   '<circle cx="-60" cy="-110" r="13"/><circle cx="10" cy="-160" r="13"/>'
                   '<circle cx="70" cy="-100" r="13"/><circle cx="-10" cy="-60" r="13"/></g>')
    out.append('</g>')
    return "\n".join(out)


def bush(x, y, s, fill, shade, dots=None):
    out = [f'<g transform="translate({x} {y}) scale({s})">',
           f'  <path d="M-90,0 C-110,-30 -80,-62 -50,-54 C-40,-90 10,-96 26,-64 C56,-80 96,-52 86,-20 '
           f'C104,-12 100,0 90,0 Z" fill="{fill}" {LINE}/>',
           f'  <path d="M-92,-8 C-60,-22 -20,-14 10,-22 C40,-30 70,-18 94,-10 Q96,-2 90,0 L-90,0 Q-94,-4 -92,-8 Z" fill="{shade}"/>']
    if dots:
        out.append(f'  <g fill="{dots}" stroke="{INK}" stroke-width="4">'
                   '<circle cx="-50" cy="-34" r="8"/><circle cx="0" cy="-58" r="8"/><circle cx="50" cy="-36" r="8"/></g>')
    out.append('</g>')
    return "\n".join(out)


# ---------------------------------------------------------------- farm

FENCE_BAY = f'''<g id="fence-bay">
  <path d="M20,34 L172,22 L172,52 L20,64 Z" fill="#d99a5b" {LINE}/>
  <path d="M20,100 L172,88 L172,118 L20,130 Z" fill="#d99a5b" {LINE}/>
  <path d="M20,56 L172,44 L172,52 L20,64 Z" fill="#b9783f"/>
  <path d="M20,122 L172,110 L172,118 L20,130 Z" fill="#b9783f"/>
  <path d="M6,18 L20,2 L34,18 L34,176 Q34,184 26,184 L14,184 Q6,184 6,176 Z" fill="#e6ad6e" {LINE}/>
  <path d="M24,14 L34,18 L34,176 Q34,184 26,184 L24,184 Z" fill="#c4874c"/>
</g>'''

BARN = f'''<g id="barn" transform="translate(70 262)">
  <g id="silo">
    <rect x="300" y="70" width="96" height="290" rx="8" fill="#c9d6e3" {LINE}/>
    <rect x="360" y="74" width="32" height="282" fill="#a9b9ca"/>
    <path d="M300,80 Q348,0 396,80 Z" fill="#e85a4f" {LINE}/>
    <path d="M300,150 L396,150 M300,230 L396,230 M300,310 L396,310" stroke="{INK}" stroke-width="5" opacity="0.45"/>
  </g>
  <path id="barn-wall" d="M10,170 L160,70 L310,170 L310,360 L10,360 Z" fill="#e8574b" {LINE}/>
  <path id="barn-wall-shade" d="M250,130 L310,170 L310,357 L250,357 Z" fill="#c94338"/>
  <path d="M10,220 L310,220 M10,280 L310,280" stroke="{INK}" stroke-width="4" opacity="0.2"/>
  <path id="barn-roof" d="M-18,182 L160,52 L338,182 L318,202 L160,90 L2,202 Z" fill="#fff7ec" {LINE}/>
  <g id="barn-loft">
    <circle cx="160" cy="146" r="30" fill="#fff7ec" {LINE}/>
    <circle cx="160" cy="146" r="17" fill="#7a3b30" stroke="{INK}" stroke-width="5"/>
    <path d="M147,150 Q160,136 173,150 Q173,160 160,162 Q147,160 147,150 Z" fill="#f5c95a"/>
  </g>
  <g id="barn-door">
    <rect x="92" y="226" width="136" height="134" fill="#fff7ec" {LINE}/>
    <rect x="108" y="242" width="104" height="118" fill="#d94a3f" stroke="{INK}" stroke-width="5"/>
    <path d="M108,242 L212,360 M212,242 L108,360" stroke="#fff7ec" stroke-width="14"/>
    <path d="M160,242 L160,360" stroke="{INK}" stroke-width="5"/>
  </g>
  <g id="barn-windows" fill="#7fc7ef" stroke="{INK}" stroke-width="5">
    <rect x="32" y="240" width="42" height="42" rx="4"/>
    <rect x="246" y="240" width="42" height="42" rx="4"/>
  </g>
  <path d="M53,242 L53,280 M34,261 L72,261 M267,242 L267,280 M248,261 L286,261" stroke="#fff7ec" stroke-width="5"/>
  <g id="barn-hay">
    <path d="M-40,360 L-40,310 Q-40,298 -28,298 L50,298 Q62,298 62,310 L62,360 Z" fill="#f5c95a" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
    <path d="M-26,316 L48,316 M-26,336 L48,336" stroke="#d9a63a" stroke-width="5" stroke-linecap="round"/>
  </g>
</g>'''


def farm():
    g, s = sky([(0, "#8fd2ff"), (0.6, "#c9ecff"), (1, "#f1fbff")])
    defs = "\n".join([g, GLOW, cloud_def(), FENCE_BAY, TUFT, DAISY, TULIP])
    body = [s, sun(1690, 170),
            clouds([(230, 90, 0.75), (980, 60, 0.55), (1250, 190, 0.45)]),
            hill("hills-far", [(-20, 600), (280, 520), (640, 580), (980, 548), (1320, 596), (1660, 520), (1940, 570)],
                 "#c6ecaa", "#b6e498", 40),
            BARN,
            round_tree("tree", 1700, 560, 1.05, fruit="#ff6f61"),
            hill("hills-near", [(-20, 690), (420, 650), (820, 690), (1180, 668), (1580, 640), (1940, 680)],
                 "#a2db7e", "#94d36e", 36),
            '<g id="fence-left">' + "".join(use("fence-bay", -70 + 150 * i, 640 + 4 * i, 0.8) for i in range(4)) + '</g>',
            '<g id="fence-right">' + "".join(use("fence-bay", 1420 + 150 * i, 652 - 4 * i, 0.8) for i in range(4)) + '</g>',
            hill("meadow", [(-20, 770), (420, 742), (960, 756), (1480, 740), (1940, 766)], "#86cc5e", "#7bc253", 150),
            stage("#9bd874"),
            '<g id="meadow-flowers">' + use("daisy", 150, 790, 0.8) + use("tulip", 250, 810, 0.8)
            + use("daisy", 1700, 800, 0.8) + use("tulip", 1800, 786, 0.8) + use("grass-tuft", 360, 800, 0.8)
            + use("grass-tuft", 1580, 806, 0.8) + '</g>']
    fg = ['<g id="foreground-left">', use("grass-tuft", 40, 1080, 1.4), use("tulip", 90, 1000, 1.3),
          use("daisy", 190, 1030, 1.2), use("grass-tuft", 250, 1084, 1.1), use("daisy", 320, 1060, 0.9), '</g>',
          '<g id="foreground-right">', use("grass-tuft", 1880, 1080, 1.4), use("daisy", 1830, 1010, 1.3),
          use("tulip", 1720, 1030, 1.2), use("grass-tuft", 1660, 1084, 1.1), use("daisy", 1600, 1062, 0.9), '</g>',
          '<g id="foreground-bottom">', use("grass-tuft", 700, 1092, 0.9), use("grass-tuft", 1220, 1092, 0.9), '</g>']
    return (doc("Farm scenery backdrop, 1920x1080: barn and silo at the left, an apple tree at the right, "
                "fences at the sides and a calm meadow in the middle where the horse stands.", defs, "\n".join(body)),
            doc("Farm scenery foreground, 1920x1080, transparent: grass and flowers in the bottom corners, "
                "drawn over the horse.", "\n".join([TUFT, DAISY, TULIP]), "\n".join(fg)))


WORLDS = {"farm": farm}


def main():
    names = sys.argv[1:] or list(WORLDS)
    for name in names:
        back, front = WORLDS[name]()
        os.makedirs(os.path.join(OUT, name), exist_ok=True)
        with open(os.path.join(OUT, name, "backdrop.svg"), "w", encoding="utf-8") as f:
            f.write(back)
        with open(os.path.join(OUT, name, "foreground.svg"), "w", encoding="utf-8") as f:
            f.write(front)


if __name__ == "__main__":
    main()
