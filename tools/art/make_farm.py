#!/usr/bin/env python3
"""Writes the farm's art to data/art/farm/: one shelter building and one outdoor card per world
(plus the shelter that is never offered), the shared inside view, the state badges and icons, the
horse screen's panels, need bars, item slots and the store. Flat cartoon shapes with the warm
outline and two-tone shading of the title; no words.

Usage: python3 tools/art/make_farm.py [OUT_DIR]
"""

import os
import sys

from svgshapes import mix

INK = "#4a2f27"
O = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
O4 = f'stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'
CREAM = "#fff4dc"
CREAM_SHADE = "#f3dfb8"

# World key -> (sky, ground, wall, roof, door, accent)
WORLDS = {
    "farm": ("#bfe8f7", "#9fd86b", "#ee7b62", "#b9513f", "#8a4a3a", "#fff4dc"),
    "beach": ("#a9e4f5", "#f6dd9b", "#f0cf8a", "#d9a54a", "#9c6b3f", "#6cc9e0"),
    "snow": ("#d7ecfa", "#f3f8fc", "#c98f5e", "#ffffff", "#7c4f33", "#9fd3f0"),
    "desert": ("#ffe2b0", "#f4c98a", "#f3b886", "#d98c5f", "#8f5538", "#7fbf6a"),
    "jungle": ("#c6f0c8", "#6fc36a", "#c49263", "#5cb85c", "#7a5234", "#ffd166"),
    "garden": ("#ffe0ec", "#b8e0a0", "#fbe3c8", "#4fb3a5", "#c44d55", "#ff9db5"),
    "soon": ("#e4def0", "#cfc7e0", "#d8d2e6", "#b3a9cc", "#9a90b5", "#ffffff"),
}


def shade(color, t=0.18):
    return mix(color, INK, t)


def light(color, t=0.35):
    return mix(color, "#ffffff", t)


def svg(w, h, body, note):
    return (f'<?xml version="1.0" encoding="UTF-8"?>\n<!-- Little Stable: {note} Made by tools/art/make_farm.py. -->\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')


# Buildings: 560x480, ground line at y=460.

def roof_gable(roof, snow=False):
    cap = ""
    if snow:
        cap = (f'<path d="M70,210 L280,48 L490,210 Q470,226 450,212 Q430,232 404,214 Q380,236 352,214 Q326,236 300,214 '
               f'Q274,236 248,214 Q222,236 196,214 Q170,234 146,214 Q120,230 96,212 Q82,224 70,210 Z" fill="#ffffff" {O}/>')
    return (f'<path d="M60,222 L280,40 L500,222 Z" fill="{roof}" {O}/>'
            f'<path d="M280,40 L500,222 L440,222 L280,88 Z" fill="{shade(roof)}"/>'
            f'<path d="M60,222 L280,40 L500,222 Z" fill="none" {O}/>{cap}')


def roof_thatch(roof):
    fringe = " ".join(f"L{x},{238 + (12 if i % 2 else 0)}" for i, x in enumerate(range(470, 80, -30)))
    return (f'<path d="M40,230 L280,52 L520,230 {fringe} L70,238 Z" fill="{roof}" {O}/>'
            f'<path d="M280,52 L520,230 L470,236 L280,96 Z" fill="{shade(roof)}"/>'
            f'<path d="M160,140 L140,230 M220,96 L210,232 M340,96 L350,232 M400,140 L420,230" stroke="{shade(roof, 0.3)}" stroke-width="5" stroke-linecap="round"/>')


def roof_dome(roof):
    return (f'<path d="M90,230 Q90,70 280,60 Q470,70 470,230 Z" fill="{roof}" {O}/>'
            f'<path d="M300,62 Q470,80 470,230 L400,230 Q404,110 300,62 Z" fill="{shade(roof)}"/>'
            f'<path d="M90,230 Q90,70 280,60 Q470,70 470,230 Z" fill="none" {O}/>'
            f'<circle cx="280" cy="52" r="16" fill="{light(roof, 0.5)}" {O}/>')


def roof_leaf(roof):
    leaves = ""
    for cx, rot in ((150, -30), (230, -10), (330, 10), (410, 30), (280, 0)):
        leaves += (f'<ellipse cx="{cx}" cy="{150 if cx != 280 else 110}" rx="120" ry="54" transform="rotate({rot} {cx} 150)" '
                   f'fill="{roof if cx % 20 else shade(roof, 0.12)}" {O}/>')
    return leaves + f'<path d="M200,120 Q280,80 360,120" fill="none" stroke="{shade(roof, 0.35)}" stroke-width="5" stroke-linecap="round"/>'


def roof_pagoda(roof):
    return (f'<path d="M40,236 Q120,210 150,170 L410,170 Q440,210 520,236 Z" fill="{roof}" {O}/>'
            f'<path d="M400,170 Q440,210 520,236 L450,236 Q410,214 380,170 Z" fill="{shade(roof)}"/>'
            f'<rect x="190" y="118" width="180" height="56" fill="{light(roof, 0.55)}" {O}/>'
            f'<path d="M110,130 Q180,110 200,64 L360,64 Q380,110 450,130 Z" fill="{roof}" {O}/>'
            f'<path d="M350,64 Q380,110 450,130 L400,130 Q362,104 336,64 Z" fill="{shade(roof)}"/>'
            f'<circle cx="280" cy="52" r="14" fill="#ffd166" {O}/>')


def body_box(wall, door, x=110, w=340, top=216, rounded=False, logs=False, stilts=False, cross=False):
    bottom = 400 if stilts else 460
    r = 40 if rounded else 8
    parts = [f'<rect x="{x}" y="{top}" width="{w}" height="{bottom - top}" rx="{r}" fill="{wall}" {O}/>',
             f'<rect x="{x + w - 70}" y="{top + 3}" width="67" height="{bottom - top - 6}" rx="{max(r - 6, 4)}" fill="{shade(wall, 0.14)}"/>',
             f'<rect x="{x}" y="{top}" width="{w}" height="{bottom - top}" rx="{r}" fill="none" {O}/>']
    if logs:
        for y in range(top + 36, bottom - 10, 36):
            parts.append(f'<path d="M{x + 8},{y} L{x + w - 8},{y}" stroke="{shade(wall, 0.32)}" stroke-width="5" stroke-linecap="round"/>')
    if stilts:
        for sx in (x + 30, x + w - 50):
            parts.append(f'<rect x="{sx}" y="{bottom}" width="22" height="{460 - bottom}" fill="{shade(wall, 0.2)}" {O4}/>')
        parts.append(f'<path d="M{x + 60},{bottom} L{x + 90},460 M{x + 110},{bottom} L{x + 80},460" stroke="{shade(wall, 0.3)}" stroke-width="6"/>')
    dw, dh = 120, 150 if not stilts else 120
    dx, dy = 280 - dw / 2, bottom - dh
    parts.append(f'<path d="M{dx},{bottom} L{dx},{dy + 50} Q{dx},{dy} 280,{dy} Q{dx + dw},{dy} {dx + dw},{dy + 50} L{dx + dw},{bottom} Z" fill="{door}" {O}/>')
    if cross:
        parts.append(f'<path d="M{dx + 10},{dy + 40} L{dx + dw - 10},{bottom - 10} M{dx + dw - 10},{dy + 40} L{dx + 10},{bottom - 10}" stroke="{CREAM}" stroke-width="10" stroke-linecap="round"/>')
    parts.append(f'<circle cx="{dx + dw - 24}" cy="{bottom - dh / 2}" r="7" fill="#ffd166" {O4}/>')
    for wx in (x + 28, x + w - 96):
        parts.append(f'<rect x="{wx}" y="{top + 34}" width="68" height="60" rx="12" fill="#fff2b3" {O}/>'
                     f'<path d="M{wx + 34},{top + 36} L{wx + 34},{top + 92} M{wx + 2},{top + 64} L{wx + 66},{top + 64}" stroke="{INK}" stroke-width="5"/>')
    return "".join(parts)


def shelter(key):
    sky, ground, wall, roof, door, accent = WORLDS[key]
    ground_shadow = f'<ellipse cx="280" cy="462" rx="250" ry="18" fill="{INK}" opacity="0.18"/>'
    if key == "farm":
        art = body_box(wall, door, cross=True) + roof_gable(roof) + f'<circle cx="280" cy="150" r="26" fill="{CREAM}" {O}/>'
    elif key == "beach":
        art = body_box(wall, door, stilts=True, top=226) + roof_thatch(roof)
    elif key == "snow":
        art = body_box(wall, door, logs=True) + roof_gable(shade(wall, 0.25), snow=True) + \
            f'<rect x="380" y="70" width="40" height="80" fill="#b8766b" {O}/><rect x="372" y="60" width="56" height="20" rx="6" fill="#ffffff" {O}/>'
    elif key == "desert":
        art = body_box(wall, door, rounded=True, top=150) + roof_dome(roof)
    elif key == "jungle":
        art = body_box(wall, door, stilts=True, top=210, logs=True) + roof_leaf(roof)
    elif key == "garden":
        art = body_box(wall, door, top=230) + roof_pagoda(roof) + \
            f'<ellipse cx="120" cy="270" rx="18" ry="24" fill="#ff6f7d" {O4}/><ellipse cx="440" cy="270" rx="18" ry="24" fill="#ff6f7d" {O4}/>'
    else:
        art = body_box(wall, door) + roof_gable(roof) + \
            f'<path d="M90,140 Q280,20 470,140 L480,300 Q280,260 80,300 Z" fill="{light(wall, 0.3)}" opacity="0.9" {O}/>' + \
            f'<path d="M150,170 L180,300 M280,120 L280,280 M410,170 L380,300" stroke="{shade(wall, 0.25)}" stroke-width="5" stroke-linecap="round"/>'
    return svg(560, 480, f'  <g id="shelter-{key}">{ground_shadow}{art}</g>', f"the {key} shelter building, 560x480, ground at the bottom.")


# Outdoor cards: 760x760.

def outside(key):
    sky, ground, wall, roof, door, accent = WORLDS[key]
    p = [f'<clipPath id="card-{key}"><rect x="3" y="3" width="754" height="754" rx="60"/></clipPath>',
         f'<g clip-path="url(#card-{key})">',
         f'<rect x="0" y="0" width="760" height="760" fill="{sky}"/>',
         f'<rect x="0" y="0" width="760" height="200" fill="{light(sky, 0.35)}"/>',
         f'<circle cx="620" cy="130" r="62" fill="#ffe27a" {O}/><circle cx="604" cy="114" r="24" fill="#fff2b3"/>']
    for cx, cy, s in ((170, 140, 1.0), (420, 90, 0.7)):
        p.append(f'<g transform="translate({cx} {cy}) scale({s})"><path d="M-90,20 Q-100,-20 -60,-24 Q-50,-64 0,-56 Q40,-80 70,-40 Q110,-40 100,0 Q110,28 70,30 L-70,30 Q-96,30 -90,20 Z" fill="#ffffff" {O}/></g>')
    if key == "beach":
        p.append(f'<rect x="0" y="420" width="760" height="90" fill="{accent}"/><path d="M0,440 Q60,425 120,440 T240,440 T360,440 T480,440 T600,440 T760,440" fill="none" stroke="#ffffff" stroke-width="6"/>')
    if key == "desert":
        p.append(f'<path d="M-20,520 Q180,380 420,500 Q600,400 800,500 L800,760 L-20,760 Z" fill="{shade(ground, 0.08)}" {O}/>')
    if key == "snow":
        p.append(f'<path d="M-20,500 L160,300 L300,470 L460,260 L640,480 L800,340 L800,760 L-20,760 Z" fill="#eef6fd" {O}/>'
                 f'<path d="M160,300 L200,346 L170,340 L140,356 L120,344 Z M460,260 L510,318 L470,306 L440,322 L420,310 Z" fill="#ffffff" {O4}/>')
    p.append(f'<path d="M-20,560 Q200,480 380,540 Q560,490 780,550 L780,780 L-20,780 Z" fill="{ground}" {O}/>')
    p.append(f'<path d="M-20,640 Q220,600 420,650 Q600,610 780,640 L780,780 L-20,780 Z" fill="{shade(ground, 0.1)}"/>')
    if key == "farm":
        for x in range(40, 760, 90):
            p.append(f'<rect x="{x}" y="520" width="20" height="90" rx="6" fill="{CREAM}" {O4}/>')
        p.append(f'<rect x="20" y="540" width="720" height="16" rx="6" fill="{CREAM}" {O4}/><rect x="20" y="580" width="720" height="16" rx="6" fill="{CREAM}" {O4}/>')
    if key == "beach":
        p.append(f'<path d="M90,700 Q110,560 70,420" fill="none" stroke="#b07b4c" stroke-width="22" stroke-linecap="round"/>'
                 f'<path d="M90,700 Q110,560 70,420" fill="none" stroke="{INK}" stroke-width="4" opacity="0.5"/>')
        for rot in (-60, -20, 20, 60, 100):
            p.append(f'<ellipse cx="70" cy="420" rx="90" ry="24" transform="rotate({rot} 70 420) translate(70 0)" fill="#5cb85c" {O4}/>')
    if key == "desert":
        p.append(f'<path d="M640,640 L640,500 Q640,470 666,470 Q692,470 692,500 L692,640 Z" fill="{accent}" {O}/>'
                 f'<path d="M640,560 L612,560 Q600,560 600,546 L600,520" fill="none" stroke="{INK}" stroke-width="24" stroke-linecap="round"/>'
                 f'<path d="M640,560 L612,560 Q600,560 600,546 L600,520" fill="none" stroke="{accent}" stroke-width="13" stroke-linecap="round"/>')
    if key == "jungle":
        for cx, cy, rot in ((40, 260, 40), (720, 300, -40), (60, 480, 20), (700, 520, -20)):
            p.append(f'<ellipse cx="{cx}" cy="{cy}" rx="120" ry="44" transform="rotate({rot} {cx} {cy})" fill="{shade(ground, 0.05)}" {O}/>')
        p.append(f'<path d="M200,0 Q220,80 180,150 M560,0 Q540,90 590,170" fill="none" stroke="#5a9e4b" stroke-width="8"/>')
    if key == "garden":
        for cx, cy in ((80, 600), (160, 660), (620, 610), (690, 670), (380, 700)):
            p.append(f'<g transform="translate({cx} {cy})">' + "".join(
                f'<circle cx="{dx}" cy="{dy}" r="14" fill="{accent}" {O4}/>' for dx, dy in ((0, -16), (15, -5), (9, 13), (-9, 13), (-15, -5))) +
                f'<circle cx="0" cy="0" r="9" fill="#ffd166" {O4}/></g>')
    if key == "snow":
        for cx, cy in ((80, 240), (300, 200), (520, 230), (700, 280), (240, 380)):
            p.append(f'<circle cx="{cx}" cy="{cy}" r="9" fill="#ffffff" {O4}/>')
    if key == "soon":
        for cx, cy in ((160, 300), (600, 330), (380, 240)):
            p.append(f'<path d="M{cx},{cy - 26} L{cx + 8},{cy - 8} L{cx + 26},{cy} L{cx + 8},{cy + 8} L{cx},{cy + 26} L{cx - 8},{cy + 8} L{cx - 26},{cy} L{cx - 8},{cy - 8} Z" fill="#ffffff" {O4}/>')
    p.append('</g>')
    p.append(f'<rect x="3" y="3" width="754" height="754" rx="60" fill="none" {O}/>')
    return svg(760, 760, "  " + "".join(p), f"the {key} shelter's outdoor card, 760x760.")


def inside():
    wood, wood2 = "#e2a86f", "#d3955c"
    p = ['<clipPath id="inside-card"><rect x="3" y="3" width="754" height="754" rx="60"/></clipPath><g clip-path="url(#inside-card)">']
    for i, x in enumerate(range(0, 760, 76)):
        p.append(f'<rect x="{x}" y="0" width="76" height="760" fill="{wood if i % 2 else wood2}"/>'
                 f'<path d="M{x},0 L{x},760" stroke="{shade(wood, 0.3)}" stroke-width="4"/>'
                 f'<circle cx="{x + 38}" cy="{120 + (i * 97) % 300}" r="6" fill="{shade(wood, 0.3)}"/>')
    p.append(f'<rect x="0" y="60" width="760" height="44" fill="{shade(wood, 0.25)}" {O}/>')
    p.append(f'<rect x="270" y="150" width="220" height="170" rx="24" fill="#bfe8f7" {O}/>'
             f'<rect x="270" y="150" width="220" height="60" rx="24" fill="#d9f2fb"/>'
             f'<path d="M380,152 L380,318 M272,235 L488,235" stroke="{INK}" stroke-width="8"/>'
             f'<rect x="270" y="150" width="220" height="170" rx="24" fill="none" {O}/>')
    p.append(f'<path d="M-20,560 Q120,520 260,556 Q420,510 560,552 Q680,520 780,548 L780,780 L-20,780 Z" fill="#f6d36b" {O}/>')
    for x in range(20, 760, 46):
        p.append(f'<path d="M{x},{600 + (x * 7) % 40} l18,-26 M{x + 14},{640 + (x * 3) % 50} l-12,-22" stroke="#d9ad3f" stroke-width="5" stroke-linecap="round"/>')
    p.append(f'<path d="M40,560 L40,470 Q40,450 60,450 L170,450 Q190,450 190,470 L190,560" fill="#8ecae6" {O}/>'
             f'<ellipse cx="115" cy="470" rx="66" ry="14" fill="#cfeefa" {O4}/>')
    p.append('</g>')
    p.append(f'<rect x="3" y="3" width="754" height="754" rx="60" fill="none" {O}/>')
    return svg(760, 760, "  " + "".join(p), "the inside of a shelter, 760x760; the light tints it.")


def card_mask():
    return svg(760, 760, '  <rect x="0" y="0" width="760" height="760" rx="60" fill="#ffffff"/>',
               "the shelter card's mask shape, 760x760.")


# Round badges and glyphs, 160x168 like the round button base.

def disc(color):
    return (f'<circle cx="80" cy="88" r="75" fill="{INK}" opacity="0.25"/>'
            f'<circle cx="80" cy="78" r="72" fill="{color}" {O}/>'
            f'<path d="M20,60 Q40,12 100,12 Q58,26 36,70 Z" fill="{light(color, 0.45)}"/>')


def badge(name, color, glyph, note):
    return svg(160, 168, f'  <g id="{name}">{disc(color)}<g transform="translate(16 14)">{glyph}</g></g>', note)


HAMMER = (f'<rect x="54" y="48" width="20" height="74" rx="8" transform="rotate(-35 64 84)" fill="#c98f5e" {O}/>'
          f'<path d="M24,42 L72,18 L96,34 L92,46 L70,42 L40,66 Z" fill="#b8c4cf" {O}/><path d="M72,18 L96,34 L92,46 L76,30 Z" fill="#8d99a6"/>')
HORSE_PLUS = (f'<path d="M34,108 Q28,70 44,44 L38,22 L56,36 Q70,30 84,38 Q100,46 104,66 L102,80 Q92,86 82,80 L74,72 Q66,90 70,108 Z" fill="#f7e3c8" {O}/>'
              f'<path d="M50,40 Q44,66 48,100" fill="none" stroke="#a8673e" stroke-width="12" stroke-linecap="round"/>'
              f'<circle cx="78" cy="54" r="6" fill="{INK}"/><circle cx="80" cy="52" r="2" fill="#ffffff"/>'
              f'<circle cx="100" cy="98" r="22" fill="#7ed957" {O4}/><path d="M100,86 L100,110 M88,98 L112,98" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>')
PADLOCK = (f'<path d="M40,58 L40,42 Q40,18 64,18 Q88,18 88,42 L88,58" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
           f'<path d="M40,58 L40,42 Q40,18 64,18 Q88,18 88,42 L88,58" fill="none" stroke="#c8ced6" stroke-width="8" stroke-linecap="round"/>'
           f'<rect x="26" y="56" width="76" height="58" rx="14" fill="#ffd166" {O}/><rect x="80" y="59" width="19" height="52" rx="8" fill="#f2b84b"/>'
           f'<circle cx="64" cy="80" r="8" fill="{INK}"/><rect x="60" y="82" width="8" height="18" rx="3" fill="{INK}"/>')
HOURGLASS = (f'<path d="M34,16 L94,16 M34,112 L94,112" stroke="#a8673e" stroke-width="14" stroke-linecap="round"/>'
             f'<path d="M40,22 Q40,56 64,64 Q88,56 88,22 Z M40,106 Q40,72 64,64 Q88,72 88,106 Z" fill="#e8f6ff" {O}/>'
             f'<path d="M48,104 Q52,84 64,80 Q76,84 80,104 Z M54,36 L74,36 Q70,50 64,54 Q58,50 54,36 Z" fill="#ffd166"/>')
BULB = (f'<path d="M64,14 Q100,14 100,50 Q100,70 84,84 L82,96 L46,96 L44,84 Q28,70 28,50 Q28,14 64,14 Z" fill="#fff27a" {O}/>'
        f'<path d="M44,34 Q50,22 62,22" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>'
        f'<rect x="46" y="96" width="36" height="22" rx="6" fill="#b8c4cf" {O4}/>')
MOON = (f'<path d="M84,16 Q44,22 40,62 Q40,104 84,112 Q40,124 18,88 Q0,40 40,18 Q62,8 84,16 Z" fill="#fff2b3" {O}/>'
        f'<circle cx="90" cy="50" r="6" fill="#ffffff" {O4}/><circle cx="104" cy="82" r="4" fill="#ffffff" {O4}/>')
BRUSH_HEART = (f'<path d="M64,112 Q14,78 14,44 Q14,18 40,18 Q56,18 64,34 Q72,18 88,18 Q114,18 114,44 Q114,78 64,112 Z" fill="#ff7f9b" {O}/>'
               f'<path d="M28,42 Q30,28 42,28" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>'
               f'<path d="M64,112 Q94,90 108,60 Q104,90 64,112 Z" fill="#e8607f"/>')


def bar_track():
    return svg(440, 72, f'  <rect x="3" y="8" width="434" height="60" rx="30" fill="{INK}" opacity="0.2"/>'
               f'<rect x="3" y="3" width="434" height="60" rx="30" fill="#f0e2c8" {O}/>'
               f'<rect x="14" y="12" width="412" height="16" rx="8" fill="#e2cfae"/>', "the track of a need bar, 440x72.")


def bar_fill():
    return svg(420, 48, '  <rect x="0" y="0" width="420" height="48" rx="24" fill="#ffffff"/>'
               '<rect x="12" y="6" width="396" height="12" rx="6" fill="#ffffff" opacity="0.6"/>'
               f'<rect x="0" y="30" width="420" height="18" rx="9" fill="{INK}" opacity="0.12"/>',
               "the fill of a need bar, 420x48, white to take the bar's colour.")


def panel(w, h, color=CREAM, note="a cream panel", roof=None):
    p = [f'<rect x="3" y="15" width="{w - 6}" height="{h - 18}" rx="44" fill="{INK}" opacity="0.22"/>',
         f'<rect x="3" y="3" width="{w - 6}" height="{h - 18}" rx="44" fill="{color}" {O}/>',
         f'<rect x="6" y="{h - 60}" width="{w - 12}" height="36" rx="18" fill="{shade(color, 0.06)}"/>',
         f'<rect x="22" y="22" width="{w - 44}" height="{h - 56}" rx="30" fill="none" stroke="{shade(color, 0.15)}" stroke-width="4" stroke-dasharray="14 12"/>']
    if roof:
        stripes = "".join(f'<path d="M{x},0 L{x + 70},0 L{x + 70},90 Q{x + 35},120 {x},90 Z" fill="{roof if i % 2 == 0 else "#ffffff"}" {O4}/>'
                          for i, x in enumerate(range(20, w - 60, 70)))
        p.append(f'<g transform="translate(0 -6)">{stripes}</g>')
    return svg(w, h, "  " + "".join(p), f"{note}, {w}x{h}.")


def slot():
    return svg(200, 210, f'  <rect x="3" y="13" width="194" height="194" rx="36" fill="{INK}" opacity="0.2"/>'
               f'<rect x="3" y="3" width="194" height="194" rx="36" fill="#ffffff" {O}/>'
               f'<rect x="12" y="130" width="176" height="58" rx="24" fill="#f3e9d6"/>', "an item slot, 200x210.")


def glow():
    rays = "".join(f'<path d="M100,100 L{100 + 96 * c},{100 + 96 * s}" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.8"/>'
                   for c, s in ((1, 0), (0, 1), (-1, 0), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7)))
    return svg(200, 200, f'  <circle cx="100" cy="100" r="70" fill="#ffffff" opacity="0.6"/>{rays}<circle cx="100" cy="100" r="40" fill="#ffffff"/>',
               "the white glow behind a slot's item, 200x200.")


def name_plate():
    return svg(540, 120, f'  <rect x="3" y="13" width="534" height="104" rx="30" fill="{INK}" opacity="0.22"/>'
               f'<rect x="3" y="3" width="534" height="104" rx="30" fill="#e9b27a" {O}/>'
               f'<rect x="14" y="62" width="512" height="34" rx="17" fill="#d99c62"/>'
               f'<circle cx="30" cy="55" r="8" fill="#a8673e"/><circle cx="510" cy="55" r="8" fill="#a8673e"/>', "the wooden name plate, 540x120.")


def coins_pill():
    return svg(320, 120, f'  <rect x="3" y="13" width="314" height="104" rx="52" fill="{INK}" opacity="0.22"/>'
               f'<rect x="3" y="3" width="314" height="104" rx="52" fill="#fff4dc" {O}/>'
               f'<rect x="20" y="70" width="280" height="24" rx="12" fill="{CREAM_SHADE}"/>', "the pill behind a coin balance, 320x120.")


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "..", "data", "art", "farm")
    os.makedirs(out, exist_ok=True)
    files = {f"shelter_{k}.svg": shelter(k) for k in WORLDS}
    files.update({f"outside_{k}.svg": outside(k) for k in WORLDS})
    files.update({
        "inside.svg": inside(),
        "card_mask.svg": card_mask(),
        "build_button.svg": badge("build", "#7ed957", HAMMER, "the build button, a hammer on a green disc."),
        "add_horse_button.svg": badge("add-horse", "#ff9db5", HORSE_PLUS, "the add-horse button, a horse and a plus on a pink disc."),
        "locked_badge.svg": badge("locked", "#c9b8f0", PADLOCK, "the badge of a shelter whose world is not completed, a padlock."),
        "soon_badge.svg": badge("soon", "#d8d2e6", HOURGLASS, "the badge of the shelter that is never offered, an hourglass."),
        "light_on_button.svg": badge("light-on", "#ffd166", BULB, "the light switch with the light on, a bulb."),
        "light_off_button.svg": badge("light-off", "#6c7bd1", MOON, "the light switch with the light off, a moon."),
        "pet_button.svg": badge("pet", "#ffc2d1", BRUSH_HEART, "the pet button, a heart."),
        "bar_track.svg": bar_track(),
        "bar_fill.svg": bar_fill(),
        "needs_panel.svg": panel(620, 640, note="the panel of the need bars"),
        "storehouse_panel.svg": panel(300, 840, color="#ffe9c2", note="the storehouse panel"),
        "store_panel.svg": panel(1160, 820, color="#fff4dc", note="the item store panel under a striped awning", roof="#ff8f8f"),
        "cheat_panel.svg": panel(760, 900, color="#e4def0", note="the developer panel"),
        "slot.svg": slot(),
        "glow.svg": glow(),
        "name_plate.svg": name_plate(),
        "coins_pill.svg": coins_pill(),
    })
    for name, text in files.items():
        with open(os.path.join(out, name), "w", encoding="utf-8") as f:
            f.write(text)
    print(f"wrote {len(files)} files to {out}")


if __name__ == "__main__":
    main()
