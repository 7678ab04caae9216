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


def eyes(x1, x2, y, r=9):
    return (f'<g fill="#ffffff" stroke="{INK}" stroke-width="4"><circle cx="{x1}" cy="{y}" r="{r}"/><circle cx="{x2}" cy="{y}" r="{r}"/></g>'
            f'<circle cx="{x1 + 2}" cy="{y + 1}" r="{r / 2}" fill="{INK}"/><circle cx="{x2 + 2}" cy="{y + 1}" r="{r / 2}" fill="{INK}"/>'
            f'<circle cx="{x1 + 3.5}" cy="{y - 1.5}" r="{r / 5}" fill="#ffffff"/><circle cx="{x2 + 3.5}" cy="{y - 1.5}" r="{r / 5}" fill="#ffffff"/>')


def chick(x, y, s):
    return (f'<g id="chick" transform="translate({x} {y}) scale({s})">'
            f'<path d="M-12,0 L-12,14 M12,0 L12,14" {LINE4}/>'
            f'<path d="M-44,-30 C-44,-70 -20,-84 0,-84 C30,-84 44,-62 44,-30 C44,-6 26,4 0,4 C-26,4 -44,-6 -44,-30 Z" fill="#ffe36b" {LINE}/>'
            '<path d="M-40,-20 C-30,0 30,0 40,-20 C36,-4 20,2 0,2 C-20,2 -36,-4 -40,-20 Z" fill="#ffc93a"/>'
            f'<path d="M-40,-40 Q-60,-44 -58,-24 Q-46,-24 -38,-30" fill="#ffd24a" {LINE4}/>'
            + eyes(-14, 14, -52, 8) +
            f'<path d="M-8,-38 L8,-38 L0,-28 Z" fill="#ff9f4a" {LINE4}/>'
            f'<path d="M-4,-84 Q0,-100 8,-96 Q4,-90 6,-84" fill="#ffe36b" {LINE4}/>'
            '<ellipse cx="-26" cy="-38" rx="6" ry="4" fill="#ff9fb3" opacity="0.8"/><ellipse cx="26" cy="-38" rx="6" ry="4" fill="#ff9fb3" opacity="0.8"/>'
            '</g>')


def crab(x, y, s):
    return (f'<g id="crab" transform="translate({x} {y}) scale({s})">'
            f'<path d="M-40,-10 L-64,6 M-34,0 L-52,18 M40,-10 L64,6 M34,0 L52,18" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
            f'<path d="M-44,-40 Q-70,-60 -74,-86 M44,-40 Q70,-60 74,-86" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M-74,-86 m-18,-4 a20,20 0 1 1 30,-14 L-70,-88 Z" fill="#ff6f61" {LINE4}/>'
            f'<path d="M74,-86 m18,-4 a20,20 0 1 0 -30,-14 L70,-88 Z" fill="#ff6f61" {LINE4}/>'
            f'<path d="M-12,-52 L-16,-76 M12,-52 L16,-76" {LINE4}/>'
            f'<ellipse cx="0" cy="-28" rx="50" ry="32" fill="#ff6f61" {LINE}/>'
            '<path d="M-46,-18 C-34,4 34,4 46,-18 C38,-2 20,2 0,2 C-20,2 -38,-2 -46,-18 Z" fill="#e8524a"/>'
            + eyes(-16, 16, -80, 9) +
            f'<path d="M-12,-22 Q0,-12 12,-22" fill="none" {LINE4}/>'
            '</g>')


def parrot(x, y, s):
    return (f'<g id="parrot" transform="translate({x} {y}) scale({s})">'
            f'<path d="M-10,60 L-30,130 L-6,122 L4,136 L14,64 Z" fill="#5cbcf2" {LINE}/>'
            f'<path d="M-40,0 C-44,-50 -20,-80 10,-80 C40,-80 50,-50 44,-20 C40,30 20,70 -10,70 C-36,64 -38,30 -40,0 Z" fill="#ff5a5f" {LINE}/>'
            f'<path d="M-30,0 C-20,40 10,60 20,40 C0,36 -14,20 -30,0 Z" fill="#ffd25a" {LINE4}/>'
            f'<path d="M30,-52 C58,-56 66,-30 54,-14 C50,-26 40,-32 30,-30 Z" fill="#ffe7b8" {LINE4}/>'
            +
            f'<circle cx="10" cy="-48" r="11" fill="#ffffff" stroke="{INK}" stroke-width="4"/><circle cx="13" cy="-47" r="5.5" fill="{INK}"/>'
            '<circle cx="15" cy="-50" r="2" fill="#ffffff"/>'
            f'<path d="M-20,72 L-20,84 M0,70 L0,84" {LINE4}/>'
            '</g>')


def bunny(x, y, s):
    return (f'<g id="bunny" transform="translate({x} {y}) scale({s})">'
            f'<path d="M-22,-60 C-34,-110 -20,-130 -10,-126 C0,-120 -4,-90 -8,-60 Z" fill="#ffffff" {LINE}/>'
            f'<path d="M8,-60 C10,-110 26,-130 34,-122 C42,-112 30,-86 18,-58 Z" fill="#ffffff" {LINE}/>'
            '<path d="M-18,-70 C-24,-100 -18,-114 -13,-112 C-8,-106 -10,-88 -12,-70 Z M12,-68 C16,-100 26,-112 29,-108 '
            'C32,-100 24,-84 16,-66 Z" fill="#ffc2d6"/>'
            f'<path d="M-50,0 C-56,-40 -30,-70 0,-70 C30,-70 50,-44 46,-14 C44,0 30,4 0,4 C-30,4 -48,4 -50,0 Z" fill="#ffffff" {LINE}/>'
            f'<circle cx="-50" cy="-14" r="12" fill="#ffffff" {LINE4}/>'
            '<path d="M-44,-8 C-30,4 30,4 42,-10 C36,0 20,2 0,2 C-20,2 -36,0 -44,-8 Z" fill="#dcebf8"/>'
            + eyes(-4, 22, -40, 7) +
            f'<path d="M10,-26 L18,-26 L14,-21 Z" fill="#ff8fb1" {LINE4}/>'
            '<ellipse cx="-10" cy="-24" rx="5" ry="3" fill="#ff9fb3" opacity="0.8"/><ellipse cx="34" cy="-26" rx="5" ry="3" fill="#ff9fb3" opacity="0.8"/>'
            '</g>')


def lizard(x, y, s):
    return (f'<g id="lizard" transform="translate({x} {y}) scale({s})">'
            f'<path d="M-40,-6 Q-80,-4 -96,-24 Q-70,-10 -40,-16 Z" fill="#8ee06a" {LINE4}/>'
            f'<path d="M-30,-4 L-36,8 M24,-4 L30,8" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
            f'<path d="M-44,-10 C-44,-28 -10,-30 20,-26 C40,-40 66,-36 70,-20 C72,-6 56,0 40,-2 L-30,0 Q-44,0 -44,-10 Z" fill="#8ee06a" {LINE}/>'
            '<g fill="#63c24a"><circle cx="-20" cy="-14" r="4"/><circle cx="0" cy="-18" r="4"/><circle cx="18" cy="-14" r="3"/></g>'
            +
            f'<circle cx="52" cy="-26" r="8" fill="#ffffff" stroke="{INK}" stroke-width="4"/><circle cx="54" cy="-25" r="4" fill="{INK}"/>'
            f'<path d="M56,-10 Q62,-6 68,-12" fill="none" {LINE4}/>'
            '</g>')


def koi(x, y, s):
    return (f'<g id="koi" transform="translate({x} {y}) scale({s})">'
            f'<path d="M40,0 L62,-14 L58,0 L62,14 Z" fill="#ff9f4a" {LINE4}/>'
            f'<path d="M-34,0 C-30,-18 10,-20 42,0 C10,20 -30,18 -34,0 Z" fill="#ffffff" {LINE4}/>'
            '<path d="M-10,-12 C0,-14 10,-10 16,-6 C10,0 0,-2 -10,-12 Z M4,6 C12,6 20,6 26,4 C20,12 10,12 4,6 Z" fill="#ff7a4a"/>'
            f'<circle cx="-20" cy="-3" r="3" fill="{INK}"/>'
            '</g>')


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
            + use("grass-tuft", 1580, 806, 0.8) + '</g>',
            chick(1560, 850, 0.9)]
    fg = ['<g id="foreground-left">', use("grass-tuft", 40, 1080, 1.4), use("tulip", 90, 1000, 1.3),
          use("daisy", 190, 1030, 1.2), use("grass-tuft", 250, 1084, 1.1), use("daisy", 320, 1060, 0.9), '</g>',
          '<g id="foreground-right">', use("grass-tuft", 1880, 1080, 1.4), use("daisy", 1830, 1010, 1.3),
          use("tulip", 1720, 1030, 1.2), use("grass-tuft", 1660, 1084, 1.1), use("daisy", 1600, 1062, 0.9), '</g>',
          '<g id="foreground-bottom">', use("grass-tuft", 700, 1092, 0.9), use("grass-tuft", 1220, 1092, 0.9), '</g>']
    return (doc("Farm scenery backdrop, 1920x1080: barn and silo at the left, an apple tree at the right, "
                "fences at the sides and a calm meadow in the middle where the horse stands.", defs, "\n".join(body)),
            doc("Farm scenery foreground, 1920x1080, transparent: grass and flowers in the bottom corners, "
                "drawn over the horse.", "\n".join([TUFT, DAISY, TULIP]), "\n".join(fg)))


# ---------------------------------------------------------------- beach

PALM_LEAF = f'<path id="palm-leaf" d="M0,0 C40,-40 110,-44 160,-10 C130,-14 120,0 126,12 C100,0 90,10 92,24 C70,10 56,14 54,28 C40,12 20,8 0,0 Z" fill="#6cc35a" {LINE}/>'


def palm(gid, x, y, s, flip=False):
    sx = -s if flip else s
    trunk = "M-30,0 C-20,-120 10,-260 70,-400 L100,-388 C46,-256 22,-120 30,0 Z"
    out = [f'<g id="{gid}" transform="translate({x} {y}) scale({sx} {s})">',
           f'  <path d="{trunk}" fill="#d9a066" {LINE}/>',
           '  <path d="M10,0 C14,-120 40,-260 92,-392 L100,-388 C46,-256 22,-120 30,0 Z" fill="#b97f48"/>',
           f'  <path d="M-26,-60 Q0,-50 26,-64 M-18,-140 Q6,-128 30,-146 M0,-220 Q24,-208 46,-228 M26,-300 Q50,-288 70,-308" '
           f'fill="none" {LINE4} opacity="0.5"/>',
           '  <g id="palm-crown" transform="translate(86 -396)">']
    for a, sc in ((-160, 1.0), (-120, 0.9), (-60, 0.9), (-20, 1.0), (30, 0.85), (150, 0.85)):
        out.append(f'    <use xlink:href="#palm-leaf" href="#palm-leaf" transform="rotate({a}) scale({sc})"/>')
    out += [f'    <g fill="#9a6236" stroke="{INK}" stroke-width="5"><circle cx="-16" cy="18" r="16"/><circle cx="12" cy="22" r="16"/></g>',
            '  </g>', '</g>']
    return "\n".join(out)


STARFISH = (f'<path id="starfish" d="M0,-40 Q8,-16 36,-14 Q16,2 24,30 Q0,16 -24,30 Q-16,2 -36,-14 Q-8,-16 0,-40 Z" '
            f'fill="#ff8f7a" {LINE}/>')
SHELL = (f'<g id="shell"><path d="M-30,10 Q-34,-30 0,-34 Q34,-30 30,10 Q0,20 -30,10 Z" fill="#ffd1dc" {LINE}/>'
         f'<path d="M0,14 L0,-30 M-14,12 L-10,-28 M14,12 L10,-28" fill="none" {LINE4}/></g>')


def beach():
    g, s = sky([(0, "#7fd6f7"), (0.5, "#c4efff"), (1, "#fff4dc")])
    defs = "\n".join([g, GLOW, cloud_def(), PALM_LEAF, STARFISH, SHELL])
    body = [s, sun(1640, 160),
            clouds([(300, 110, 0.6), (1050, 70, 0.5)]),
            '<g id="sea">',
            f'  <rect x="-10" y="556" width="1940" height="260" fill="#3fb8e0" {LINE}/>',
            '  <rect x="-10" y="559" width="1940" height="34" fill="#7fd8f0"/>',
            '  <g id="waves" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.8">',
            *[f'    <path d="M{x},{y} q20,-14 40,0 q20,-14 40,0"/>' for x, y in
              ((120, 630), (520, 660), (900, 620), (1300, 650), (1700, 625), (330, 700), (1100, 700), (1560, 700))],
            '  </g>',
            '  <g id="island" transform="translate(520 560)">',
            f'    <path d="M-120,0 Q-60,-60 0,-56 Q70,-54 120,0 Z" fill="#b6e498" {LINE}/>',
            '  </g>',
            '  <g id="sailboat" transform="translate(1380 552)">',
            f'    <path d="M-60,0 L60,0 L44,22 L-44,22 Z" fill="#ff6f7d" {LINE}/>',
            f'    <path d="M-4,-6 L-4,-110 L-56,-6 Z" fill="#ffffff" {LINE}/>',
            f'    <path d="M6,-6 L6,-90 L44,-6 Z" fill="#ffe36b" {LINE}/>',
            '  </g>',
            '</g>']
    sand = [(-20, 752), (440, 726), (960, 742), (1460, 724), (1940, 750)]
    body += ['<g id="shore">',
             f'  <path d="{ridge(shifted(sand, -8))}" fill="#ffffff" stroke="#ffffff" stroke-width="26" stroke-linejoin="round"/>',
             f'  <path d="{ridge(sand)}" fill="#ffe3a8" {LINE}/>',
             f'  <path d="{ridge(shifted(sand, 34))}" fill="#fbd994"/>',
             f'  <path d="{ridge(shifted(sand, 200))}" fill="#f5cd86"/>',
             '</g>',
             stage("#fff0c4"),
             palm("palm-left", 250, 930, 1.15),
             palm("palm-right", 1760, 820, 0.8, flip=True),
             '<g id="sandcastle" transform="translate(1560 860)">',
             f'  <path d="M-110,0 L-110,-90 L-90,-90 L-90,-110 L-70,-110 L-70,-90 L-50,-90 L-50,-150 L-36,-150 L-36,-170 L-20,-170 '
             f'L-20,-150 L0,-150 L0,-170 L16,-170 L16,-150 L30,-150 L30,-90 L50,-90 L50,-110 L70,-110 L70,-90 L90,-90 L90,0 Z" '
             f'fill="#f5c572" {LINE}/>',
             '  <path d="M-107,-24 L87,-24 L87,-3 L-107,-3 Z" fill="#e0a955"/>',
             f'  <path d="M-32,0 L-32,-40 Q-10,-62 12,-40 L12,0 Z" fill="#c98a4a" {LINE4}/>',
             f'  <path d="M-10,-170 L-10,-220" {LINE4}/><path d="M-10,-220 L26,-208 L-10,-196 Z" fill="#ff6f7d" {LINE4}/>',
             '</g>',
             crab(1740, 950, 0.8),
             '<g id="bucket" transform="translate(400 900)">',
             f'  <path d="M-40,-60 Q0,-110 40,-60" fill="none" {LINE4}/>',
             f'  <path d="M-40,-60 L40,-60 L30,0 L-30,0 Z" fill="#5cbcf2" {LINE}/>',
             '</g>']
    fg = ['<g id="foreground-left">', use("starfish", 110, 1010, 1.3, " rotate(-15)"), use("shell", 250, 1050, 1.1),
          use("shell", 60, 1070, 0.8, " rotate(20)"), '</g>',
          '<g id="foreground-right">', use("starfish", 1800, 1040, 1.1, " rotate(20)"), use("shell", 1660, 1054, 1.0, " rotate(-10)"),
          '</g>']
    return (doc("Beach scenery backdrop, 1920x1080: the sea with a sailboat behind, a palm at each side, a sandcastle "
                "at the right and calm sand in the middle where the horse stands.", defs, "\n".join(body)),
            doc("Beach scenery foreground, 1920x1080, transparent: starfish and shells in the bottom corners.",
                "\n".join([STARFISH, SHELL]), "\n".join(fg)))


# ---------------------------------------------------------------- snow

PINE = (f'<g id="pine">\n'
        f'  <path d="M-14,0 L-14,-40 L14,-40 L14,0 Z" fill="#9a6236" {LINE}/>\n'
        f'  <path d="M-90,-30 L0,-150 L90,-30 Q0,-10 -90,-30 Z" fill="#3f9f8f" {LINE}/>\n'
        f'  <path d="M-70,-110 L0,-220 L70,-110 Q0,-92 -70,-110 Z" fill="#4fb09e" {LINE}/>\n'
        f'  <path d="M-50,-186 L0,-280 L50,-186 Q0,-170 -50,-186 Z" fill="#5cc0ad" {LINE}/>\n'
        f'  <path d="M-24,-236 L0,-280 L24,-236 Q12,-226 0,-236 Q-12,-226 -24,-236 Z" fill="#ffffff" {LINE4}/>\n'
        '</g>')

FLAKE = '<circle id="flake" r="7" fill="#ffffff" stroke="#a9cdea" stroke-width="3"/>'


def mound(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})">'
            f'<path d="M-160,40 Q-150,-40 -60,-50 Q0,-90 70,-56 Q150,-50 160,40 Z" fill="#ffffff" {LINE}/>'
            '<path d="M-156,20 Q0,-10 156,20 L160,40 L-160,40 Z" fill="#dcebf8"/></g>')


def snow():
    g, s = sky([(0, "#9fd3f2"), (0.6, "#d8effc"), (1, "#f3fbff")])
    defs = "\n".join([g, GLOW, cloud_def("#ffffff", "#e3eefa"), PINE, FLAKE])
    flakes = [(140, 80), (420, 200), (720, 60), (880, 240), (1180, 120), (1400, 260), (1580, 80), (1820, 200),
              (260, 330), (640, 380), (1300, 390), (1760, 420), (60, 460), (980, 420)]
    body = [s, sun(320, 170, 70, rays=False),
            clouds([(900, 70, 0.6), (1450, 130, 0.5)]),
            '<g id="mountains">',
            f'  <path d="M-40,640 L240,300 L400,460 L560,330 L860,640 Z" fill="#c9dcf5" {LINE}/>',
            f'  <path d="M1040,640 L1360,290 L1520,450 L1660,360 L1960,640 Z" fill="#c9dcf5" {LINE}/>',
            f'  <path d="M188,362 L240,300 L300,372 L270,390 L240,366 L214,388 Z M512,388 L560,330 L612,392 L586,404 L560,384 L536,404 Z '
            f'M1302,354 L1360,290 L1420,362 L1390,380 L1360,356 L1330,378 Z" fill="#ffffff" {LINE4}/>',
            '</g>',
            hill("hills-far", [(-20, 640), (360, 580), (760, 630), (1160, 600), (1560, 570), (1940, 620)], "#eef6fd", "#dcebf8", 40),
            '<g id="pines-back">' + use("pine", 120, 700, 0.8) + use("pine", 240, 690, 0.65) + use("pine", 1330, 686, 0.7)
            + use("pine", 1860, 700, 0.85) + '</g>',
            '<g id="cabin" transform="translate(1440 740)">',
            '  <g id="cabin-smoke" fill="#ffffff" stroke="#a9cdea" stroke-width="4">'
            '<circle cx="200" cy="-330" r="20"/><circle cx="220" cy="-380" r="26"/><circle cx="196" cy="-436" r="32"/></g>',
            f'  <rect x="176" y="-330" width="44" height="90" fill="#c98a52" {LINE}/>',
            f'  <path d="M0,0 L0,-190 L300,-190 L300,0 Z" fill="#c0784a" {LINE}/>',
            '  <path d="M240,-187 L297,-187 L297,-3 L240,-3 Z" fill="#a05f36"/>',
            f'  <path d="M3,-40 L297,-40 M3,-80 L297,-80 M3,-120 L297,-120 M3,-160 L297,-160" stroke="{INK}" stroke-width="4" opacity="0.25"/>',
            f'  <path d="M-40,-170 L150,-320 L340,-170 Q330,-150 310,-160 L150,-286 L-10,-160 Q-30,-150 -40,-170 Z" fill="#ffffff" {LINE}/>',
            f'  <rect x="40" y="-140" width="70" height="64" rx="6" fill="#ffd25a" {LINE}/>',
            f'  <path d="M75,-140 L75,-76 M40,-108 L110,-108" stroke="{INK}" stroke-width="5"/>',
            f'  <path d="M170,0 L170,-110 Q170,-124 184,-124 L236,-124 Q250,-124 250,-110 L250,0 Z" fill="#8a5a36" {LINE}/>',
            f'  <circle cx="234" cy="-60" r="6" fill="#ffd25a" {LINE4}/>',
            '</g>',
            hill("snowfield", [(-20, 760), (420, 730), (960, 748), (1480, 728), (1940, 760)], "#f7fcff", "#e6f1fb", 180),
            stage("#ffffff"),
            '<g id="pines-front">' + use("pine", 330, 820, 1.0) + use("pine", 90, 860, 1.2) + '</g>',
            '<g id="snowman" transform="translate(560 800)">',
            f'  <circle cx="0" cy="-40" r="46" fill="#ffffff" {LINE}/>',
            f'  <circle cx="0" cy="-116" r="34" fill="#ffffff" {LINE}/>',
            '  <path d="M-40,-20 Q0,10 40,-20 Q30,4 0,6 Q-30,4 -40,-20 Z" fill="#dcebf8"/>',
            f'  <path d="M-34,-92 Q0,-76 34,-92 L36,-80 Q0,-62 -36,-80 Z" fill="#ff6f7d" {LINE4}/>',
            f'  <path d="M-2,-118 L30,-110 L-2,-104 Z" fill="#ff9f4a" {LINE4}/>',
            f'  <circle cx="-12" cy="-128" r="4.5" fill="{INK}"/><circle cx="12" cy="-128" r="4.5" fill="{INK}"/>',
            f'  <circle cx="0" cy="-52" r="5" fill="{INK}"/><circle cx="0" cy="-30" r="5" fill="{INK}"/>',
            f'  <path d="M-30,-144 L30,-144 L24,-150 L20,-184 L-20,-184 L-24,-150 Z" fill="#5a4a6e" {LINE4}/>',
            '</g>',
            bunny(1400, 836, 0.9),
            '<g id="snowflakes">' + "".join(use("flake", x, y, 1.0 if i % 2 else 0.7) for i, (x, y) in enumerate(flakes)) + '</g>']
    fg = ['<g id="foreground-left">', mound(120, 1060, 1.2), use("pine", 300, 1100, 0.55), '</g>',
          '<g id="foreground-right">', mound(1800, 1064, 1.2), '</g>']
    return (doc("Snow scenery backdrop, 1920x1080: snowy mountains, pines and a snowman at the left, a cabin with a smoking "
                "chimney at the right and a calm snowfield in the middle where the horse stands.", defs, "\n".join(body)),
            doc("Snow scenery foreground, 1920x1080, transparent: snow mounds in the bottom corners and a small pine.",
                PINE, "\n".join(fg)))

# ---------------------------------------------------------------- desert

def saguaro(gid, x, y, s, flower=True):
    out = [f'<g id="{gid}" transform="translate({x} {y}) scale({s})">',
           f'  <path d="M-36,0 L-36,-300 Q-36,-340 0,-340 Q36,-340 36,-300 L36,0 Z" fill="#7fd06a" {LINE}/>',
           '  <path d="M14,-334 Q33,-326 33,-300 L33,-3 L14,-3 Z" fill="#5fb04c"/>',
           f'  <path d="M-36,-150 L-60,-150 Q-84,-150 -84,-180 L-84,-240 Q-84,-262 -66,-262 Q-48,-262 -48,-240 L-48,-190 L-36,-190" '
           f'fill="#7fd06a" {LINE}/>',
           f'  <path d="M36,-200 L60,-200 Q84,-200 84,-230 L84,-270 Q84,-292 66,-292 Q48,-292 48,-270 L48,-238 L36,-238" '
           f'fill="#7fd06a" {LINE}/>',
           f'  <path d="M-12,-300 L-12,-20 M10,-300 L10,-20" stroke="{INK}" stroke-width="4" opacity="0.25"/>']
    if flower:
        out.append(f'  <g fill="#ff8fb1" {LINE4}><circle cx="-10" cy="-344" r="12"/><circle cx="10" cy="-344" r="12"/>'
                   f'<circle cx="0" cy="-356" r="12"/></g><circle cx="0" cy="-346" r="6" fill="#ffd25a" {LINE4}/>')
    out.append('</g>')
    return "\n".join(out)


BARREL = (f'<g id="barrel-cactus"><path d="M-50,0 Q-60,-70 0,-76 Q60,-70 50,0 Z" fill="#7fd06a" {LINE}/>'
          '<path d="M20,-70 Q52,-60 46,0 L20,0 Z" fill="#5fb04c"/>'
          f'<path d="M-20,-72 Q-28,-36 -24,0 M20,-72 Q28,-36 24,0 M0,-76 L0,0" fill="none" {LINE4} opacity="0.35"/>'
          f'<circle cx="0" cy="-78" r="12" fill="#ffd25a" {LINE4}/></g>')
ROCK = (f'<g id="rock"><path d="M-60,0 Q-66,-40 -30,-50 Q0,-72 34,-48 Q66,-40 60,0 Z" fill="#d9a98a" {LINE}/>'
        '<path d="M-62,-14 Q0,-4 62,-14 L60,0 L-60,0 Z" fill="#c08a6a"/></g>')


MESA = "M-30,640 L40,420 Q50,396 80,396 L520,396 Q548,396 556,420 L640,640 Z"


def desert():
    g, s = sky([(0, "#ffb98a"), (0.5, "#ffdcaa"), (1, "#fff3dc")])
    defs = "\n".join([g, GLOW, cloud_def("#fff8ee", "#ffe6cc"), BARREL, ROCK,
                      f'<clipPath id="mesa-clip"><path d="{MESA}"/></clipPath>'])
    body = [s, sun(1520, 230, 100, disc="#ffe27a", shade="#ffc94a"),
            clouds([(220, 120, 0.55), (820, 70, 0.45)]),
            '<g id="mesa-big">',
            f'  <path d="{MESA}" fill="#e8956a"/>',
            '  <g clip-path="url(#mesa-clip)">',
            '    <path d="M-40,480 L660,480 L660,510 L-40,510 Z M-40,560 L660,560 L660,600 L-40,600 Z" fill="#d97e56"/>',
            '    <path d="M470,380 L660,380 L660,660 L560,660 Z" fill="#c96b44"/>',
            '  </g>',
            f'  <path d="{MESA}" fill="none" {LINE}/>',
            '</g>',
            '<g id="mesa-small">',
            f'  <path d="M1560,640 L1620,520 Q1628,504 1646,504 L1840,504 Q1858,504 1866,520 L1950,640 Z" fill="#eba37c" {LINE}/>',
            '  <path d="M1596,570 L1890,570 L1904,596 L1584,596 Z" fill="#de8d64"/>',
            '</g>',
            hill("dunes-far", [(-20, 650), (320, 600), (700, 640), (1100, 596), (1500, 640), (1940, 606)], "#fbd89a", "#f6c982", 34),
            saguaro("cactus-left", 300, 800, 1.0),
            saguaro("cactus-far", 1400, 660, 0.45, flower=False),
            hill("dunes-near", [(-20, 760), (420, 728), (960, 748), (1500, 726), (1940, 760)], "#ffe2a8", "#f9d48e", 170),
            stage("#fff0cc"),
            use("barrel-cactus", 1640, 830, 1.1), use("rock", 1790, 800, 0.9), use("rock", 470, 820, 0.6),
            lizard(1796, 758, 0.8),
            '<g id="tumbleweed" transform="translate(1500 840)">',
            f'  <circle r="34" fill="#e8c07a" {LINE}/>',
            f'  <path d="M-22,-14 Q0,-30 24,-10 Q6,10 -20,16 Q-2,26 22,14 M-10,-26 Q-26,2 -4,26" fill="none" {LINE4}/>',
            '</g>']
    fg = ['<g id="foreground-left">', use("rock", 100, 1070, 1.3), use("barrel-cactus", 250, 1086, 0.9), '</g>',
          '<g id="foreground-right">', use("rock", 1830, 1074, 1.2), use("rock", 1690, 1084, 0.7), '</g>']
    return (doc("Desert scenery backdrop, 1920x1080: red mesas and dunes, a flowering saguaro at the left, a barrel cactus "
                "and rocks at the right and calm sand in the middle where the horse stands.", defs, "\n".join(body)),
            doc("Desert scenery foreground, 1920x1080, transparent: rocks and a barrel cactus in the bottom corners.",
                "\n".join([BARREL, ROCK]), "\n".join(fg)))


# ---------------------------------------------------------------- jungle temple

LEAF = (f'<g id="leaf"><path d="M0,0 C20,-50 70,-70 120,-60 C110,-10 60,14 0,0 Z" fill="#5fc06a" {LINE}/>'
        f'<path d="M6,-4 C40,-24 80,-44 112,-56" fill="none" {LINE4}/></g>')
BIG_LEAF = (f'<g id="big-leaf"><path d="M0,0 C-60,-60 -60,-200 0,-260 C60,-200 60,-60 0,0 Z" fill="#4fb35e" {LINE}/>'
            '<path d="M0,-8 C30,-70 34,-180 0,-250 C40,-190 44,-70 0,-8 Z" fill="#3f9a4e"/>'
            f'<path d="M0,0 L0,-240 M0,-70 L-32,-100 M0,-130 L-34,-160 M0,-100 L30,-130 M0,-170 L28,-196" fill="none" {LINE4}/></g>')


def crowns(gid, y, sizes, fill, shade):
    """A tree line of round crowns: (width, height) arcs side by side across the screen."""
    x, d = -40, [f"M-40,{y}"]
    i = 0
    while x < 1960:
        w, h = sizes[i % len(sizes)]
        d.append(f"a{w / 2},{h} 0 0 1 {w},0")
        x += w
        i += 1
    d.append(f"L{x},1090 L-40,1090 Z")
    top = " ".join(d)
    return (f'<g id="{gid}"><path d="{top}" fill="{fill}" {LINE}/>'
            f'<path d="M-40,{y + 40} L{x},{y + 40} L{x},1090 L-40,1090 Z" fill="{shade}"/></g>')


def vine(gid, x, length, sway):
    pts = [(x + sway * ((i % 2) * 2 - 1) * (0.4 if i == 0 else 1), i * length / 4) for i in range(5)]
    p = smooth(pts, closed=False).d()
    leaves = []
    for i in range(1, 5):
        px, py = pts[i]
        rot = -30 if i % 2 else 200
        leaves.append(use("leaf", px, py - 30, 0.45, f" rotate({rot})"))
    return (f'<g id="{gid}"><path d="{p}" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="{p}" fill="none" stroke="#6cc35a" stroke-width="6" stroke-linecap="round"/>' + "".join(leaves) + '</g>')


def temple_block(x, y, w, h, fill="#c9c3a4", shade="#aba585"):
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="6" fill="{fill}" {LINE}/>'
            f'<rect x="{x + 3}" y="{y + h - 16}" width="{w - 6}" height="13" fill="{shade}"/>')


def jungle():
    g, s = sky([(0, "#a8e6c8"), (0.55, "#d4f5dc"), (1, "#effce8")])
    defs = "\n".join([g, GLOW, cloud_def("#ffffff", "#e0f5e6"), LEAF, BIG_LEAF])
    temple = ['<g id="temple" transform="translate(1260 0)">']
    tiers = [(0, 760, 660, 70), (50, 690, 560, 70), (100, 620, 460, 70), (150, 550, 360, 70), (200, 470, 260, 80)]
    for x, y, w, h in tiers:
        temple.append("  " + temple_block(x, y, w, h))
    temple += [f'  <path d="M290,550 L290,500 Q330,470 370,500 L370,550 Z" fill="#5a4a3e" {LINE}/>',
               '  <g id="temple-moss" fill="#8cc26a">'
               '<path d="M6,760 Q40,744 80,762 Q70,774 40,770 Q20,778 6,770 Z"/>'
               '<path d="M470,622 Q520,608 556,626 Q530,636 500,630 Z"/>'
               '<path d="M210,472 Q240,460 270,474 Q250,484 230,480 Z"/></g>',
               '  <g id="temple-steps">']
    for i in range(7):
        y = 540 + i * 40
        temple.append(f'    <rect x="{262 - i * 8}" y="{y}" width="{136 + i * 16}" height="40" fill="#ddd7b8" {LINE4}/>')
    temple += ['  </g>', '</g>']
    body = [s, sun(1040, 150, 70, rays=False, disc="#fff0a0", shade="#ffe070"),
            clouds([(640, 90, 0.5), (1260, 180, 0.4)]),
            crowns("canopy-far", 500, [(180, 70), (140, 50), (220, 90), (160, 60), (200, 80), (130, 46)], "#a6dfb2", "#97d6a5"),
            crowns("canopy-near", 620, [(240, 70), (190, 54), (260, 84), (210, 60)], "#7fcf8e", "#74c584"),
            "\n".join(temple),
            '<g id="tree-left">',
            f'  <path d="M60,840 C90,600 70,300 110,-20 L250,-20 C230,300 240,600 280,840 Z" fill="#a8784e" {LINE}/>',
            '  <path d="M200,-20 L250,-20 C230,300 240,600 277,837 L230,837 C200,600 196,300 200,-20 Z" fill="#8a5f3a"/>',
            f'  <path d="M120,200 Q150,230 140,280 M190,420 Q160,460 170,520 M110,640 Q140,680 130,740" fill="none" {LINE4} opacity="0.5"/>',
            '</g>',
            hill("jungle-floor", [(-20, 780), (420, 748), (960, 762), (1500, 744), (1940, 776)], "#8fd170", "#82c664", 160),
            stage("#a6dc86"),
            '<g id="ferns">' + use("big-leaf", 380, 830, 0.6, " rotate(-30)") + use("big-leaf", 420, 836, 0.5, " rotate(20)")
            + '</g>',
            '<g id="bushes">', bush(300, 800, 1.1, "#5fb86a", "#4fa75a", "#ff6f61"), bush(1560, 790, 0.9, "#5fb86a", "#4fa75a", "#ffb35a"),
            bush(1820, 800, 1.2, "#5fb86a", "#4fa75a", "#ff6f61"), '</g>',
            f'<path id="branch" d="M230,420 Q300,400 360,410" fill="none" stroke="{INK}" stroke-width="24" stroke-linecap="round"/>'
            '<path d="M230,420 Q300,400 360,410" fill="none" stroke="#a8784e" stroke-width="12" stroke-linecap="round"/>',
            '<g id="vines">', vine("vine-1", 330, 300, 20), vine("vine-2", 470, 200, 16), vine("vine-3", 1540, 260, 18),
            vine("vine-4", 1760, 360, 22), '</g>',
            parrot(318, 302, 1.15),
            '<g id="canopy-top">',
            f'  <path d="M-20,-20 L700,-20 Q690,40 620,40 Q600,90 530,70 Q490,110 420,80 Q360,110 300,80 Q240,120 170,90 '
            f'Q100,120 40,96 Q0,110 -20,100 Z" fill="#5fc06a" {LINE}/>',
            f'  <path d="M1940,-20 L1240,-20 Q1250,40 1320,44 Q1340,96 1410,76 Q1460,112 1530,84 Q1600,116 1660,86 Q1730,122 1800,92 '
            f'Q1860,116 1940,96 Z" fill="#5fc06a" {LINE}/>',
            '</g>']
    fg = ['<g id="foreground-left">', use("big-leaf", 60, 1100, 1.0, " rotate(-40)"), use("big-leaf", 130, 1110, 0.9, " rotate(10)"),
          use("big-leaf", 250, 1110, 0.6, " rotate(50)"), '</g>',
          '<g id="foreground-right">', use("big-leaf", 1860, 1100, 1.0, " rotate(40)"), use("big-leaf", 1780, 1110, 0.8, " rotate(-10)"),
          '</g>']
    return (doc("Jungle temple scenery backdrop, 1920x1080: a stepped stone temple with its stair at the right, a big tree "
                "and hanging vines at the left, canopy at the top corners and a calm clearing in the middle where the horse "
                "stands.", defs, "\n".join(body)),
            doc("Jungle temple scenery foreground, 1920x1080, transparent: big leaves in the bottom corners.",
                "\n".join([LEAF, BIG_LEAF]), "\n".join(fg)))


# ---------------------------------------------------------------- eastern garden

BLOSSOM = (f'<g id="blossom"><g fill="#ffc2d6" {LINE4}><circle cx="0" cy="-9" r="8"/><circle cx="8.6" cy="-2.8" r="8"/>'
           '<circle cx="5.3" cy="7.3" r="8"/><circle cx="-5.3" cy="7.3" r="8"/><circle cx="-8.6" cy="-2.8" r="8"/></g>'
           f'<circle r="4" fill="#ff7fa6"/></g>')
PETAL = f'<path id="petal" d="M0,0 Q10,-12 20,0 Q10,10 0,0 Z" fill="#ffc2d6" {LINE4}/>'


def roof(y, w, fill="#4f8fb0", shade="#3f7696"):
    h = w / 2
    return (f'<path d="M{-h - 30},{y} Q{-h},{y - 10} {-h + 30},{y - 50} L{h - 30},{y - 50} Q{h},{y - 10} {h + 30},{y} '
            f'Q{h},{y + 8} {h - 20},{y + 4} L{-h + 20},{y + 4} Q{-h},{y + 8} {-h - 30},{y} Z" fill="{fill}" {LINE}/>'
            f'<path d="M{-h + 10},{y - 12} L{h - 10},{y - 12} L{h - 20},{y + 2} L{-h + 20},{y + 2} Z" fill="{shade}"/>')


def pagoda(x, y, s):
    out = [f'<g id="pagoda" transform="translate({x} {y}) scale({s})">']
    levels = [(0, 300), (-140, 240), (-270, 180)]
    for ly, w in levels:
        out.append(f'  <rect x="{-w / 2 + 20}" y="{ly - 100}" width="{w - 40}" height="100" fill="#fff1e0" {LINE}/>')
        out.append(f'  <g fill="#e8574b" {LINE4}><rect x="{-w / 2 + 20}" y="{ly - 100}" width="18" height="100"/>'
                   f'<rect x="{w / 2 - 38}" y="{ly - 100}" width="18" height="100"/></g>')
        out.append(f'  <rect x="-20" y="{ly - 80}" width="40" height="60" rx="20" fill="#ffd25a" {LINE4}/>')
    for ly, w in levels:
        out.append("  " + roof(ly - 96, w + 40))
    out.append(f'  <path d="M0,-420 L0,-470" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
               f'<circle cx="0" cy="-474" r="12" fill="#ffd25a" {LINE4}/>')
    out.append('</g>')
    return "\n".join(out)


def garden():
    g, s = sky([(0, "#ffcfe0"), (0.55, "#ffe9ee"), (1, "#fff8ec")])
    defs = "\n".join([g, GLOW, cloud_def("#ffffff", "#ffe3ec"), BLOSSOM, PETAL])
    blossoms = [(1540, 140), (1600, 90), (1680, 70), (1760, 100), (1840, 80), (1900, 140), (1500, 210), (1580, 240),
                (1660, 200), (1740, 250), (1820, 210), (1880, 270), (1620, 300), (1720, 330), (1860, 340), (1560, 330)]
    petals = [(1380, 380, 20), (1440, 520, -30), (1300, 260, 60), (1480, 640, 10), (1250, 470, -60)]
    body = [s, sun(1200, 180, 70, rays=False, disc="#fff0c8", shade="#ffe0a8"),
            clouds([(200, 100, 0.5), (700, 60, 0.4)]),
            '<g id="mountain">',
            f'  <path d="M520,640 Q640,520 760,360 Q800,310 840,360 Q960,520 1080,640 Z" fill="#d5cdf5" {LINE}/>',
            f'  <path d="M708,428 Q740,390 760,360 Q800,310 840,360 Q860,390 892,428 Q860,444 840,424 Q820,446 800,424 '
            f'Q780,446 760,424 Q740,444 708,428 Z" fill="#ffffff" {LINE4}/>',
            '  <path d="M860,400 Q960,520 1076,637 L940,637 Q900,520 860,400 Z" fill="#c3b9ee"/>',
            '</g>',
            hill("hills", [(-20, 650), (360, 610), (760, 650), (1160, 616), (1560, 640), (1940, 612)], "#c9e8b0", "#bbe1a0", 36),
            pagoda(330, 770, 1.0),
            '<g id="pond">',
            f'  <ellipse cx="1440" cy="700" rx="360" ry="52" fill="#8fd8f5" {LINE}/>',
            '  <path d="M1100,712 Q1440,760 1780,712 Q1700,750 1440,752 Q1180,750 1100,712 Z" fill="#6cc3e8"/>',
            '  <g fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.8">'
            '<path d="M1180,690 q20,-10 40,0"/><path d="M1640,712 q20,-10 40,0"/></g>',
            f'  <g id="lily-pads" fill="#8ee06a" {LINE4}><path d="M1200,722 a24,12 0 1 1 10,8 L1210,720 Z"/>'
            '<path d="M1690,690 a22,11 0 1 1 10,8 L1700,688 Z"/></g>',
            koi(1190, 712, 0.9),
            '</g>',
            '<g id="bridge">',
            f'  <path d="M1260,724 Q1440,574 1620,724" fill="none" stroke="{INK}" stroke-width="36" stroke-linecap="round"/>',
            '  <path d="M1260,724 Q1440,574 1620,724" fill="none" stroke="#e8574b" stroke-width="24" stroke-linecap="round"/>',
            f'  <path d="M1290,654 Q1440,544 1590,654" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>',
            '  <path d="M1290,654 Q1440,544 1590,654" fill="none" stroke="#ff7a6b" stroke-width="6" stroke-linecap="round"/>',
            f'  <g stroke="{INK}" stroke-width="12" stroke-linecap="round"><path d="M1320,676 L1320,638 M1380,644 L1380,604 '
            'M1440,636 L1440,594 M1500,644 L1500,604 M1560,676 L1560,638"/></g>',
            '  <g stroke="#e8574b" stroke-width="4" stroke-linecap="round"><path d="M1320,674 L1320,640 M1380,642 L1380,606 '
            'M1440,634 L1440,596 M1500,642 L1500,606 M1560,674 L1560,640"/></g>',
            '</g>',
            '<g id="cherry-tree">',
            f'  <path d="M1700,760 C1720,600 1690,480 1640,380 L1680,360 C1720,420 1740,440 1760,380 L1800,390 C1780,480 1790,600 1810,760 Z" '
            f'fill="#8a5a48" {LINE}/>',
            f'  <path d="M1480,200 C1460,120 1540,40 1640,60 C1700,0 1840,10 1880,60 C1960,60 1980,200 1940,260 C1960,340 1860,390 1780,360 '
            f'C1720,400 1600,400 1560,350 C1480,350 1440,270 1480,200 Z" fill="#ffb3cf" {LINE}/>',
            '  <path d="M1470,260 C1500,320 1560,330 1600,310 C1660,350 1740,350 1790,320 C1860,340 1930,300 1946,250 C1960,340 1860,390 1780,360 '
            'C1720,400 1600,400 1560,350 C1480,350 1450,300 1470,260 Z" fill="#f59abb"/>',
            '  ' + "".join(use("blossom", x, y, 1.3) for x, y in blossoms),
            '</g>',
            hill("lawn", [(-20, 780), (420, 752), (960, 766), (1500, 748), (1940, 780)], "#b5e39a", "#a8da8c", 160),
            stage("#c6eaae"),
            '<g id="stone-lantern" transform="translate(640 830)">',
            f'  <path d="M-30,0 L30,0 L22,-20 L-22,-20 Z" fill="#b9b3c9" {LINE4}/>',
            f'  <rect x="-10" y="-70" width="20" height="50" fill="#c9c3d9" {LINE4}/>',
            f'  <rect x="-26" y="-110" width="52" height="40" rx="4" fill="#c9c3d9" {LINE4}/>',
            f'  <rect x="-12" y="-100" width="24" height="22" rx="3" fill="#ffe27a" {LINE4}/>',
            f'  <path d="M-44,-110 Q0,-150 44,-110 Z" fill="#b9b3c9" {LINE4}/>',
            '</g>',
            '<g id="petals">' + "".join(use("petal", x, y, 1.0, f" rotate({r})") for x, y, r in petals) + '</g>']
    fg_petals = [(120, 980, 20), (260, 1040, -40), (1700, 1010, 30), (1840, 1050, -20), (60, 1060, 60)]
    fg = ['<g id="foreground-left">', bush(150, 1090, 1.3, "#8fd170", "#7cc45e", "#ffb3cf"), '</g>',
          '<g id="foreground-right">', bush(1790, 1090, 1.3, "#8fd170", "#7cc45e", "#ffb3cf"), '</g>',
          '<g id="foreground-petals">' + "".join(use("petal", x, y, 1.3, f" rotate({r})") for x, y, r in fg_petals) + '</g>']
    return (doc("Eastern garden scenery backdrop, 1920x1080: a pagoda at the left, a pond with a red arched bridge and a "
                "cherry tree in blossom at the right, a far mountain and a calm lawn in the middle where the horse stands.",
                defs, "\n".join(body)),
            doc("Eastern garden scenery foreground, 1920x1080, transparent: flowering bushes in the bottom corners and "
                "a few petals.", PETAL, "\n".join(fg)))

WORLDS = {"farm": farm, "beach": beach, "snow": snow, "desert": desert, "jungle": jungle, "garden": garden}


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
