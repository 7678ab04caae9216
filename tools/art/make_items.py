#!/usr/bin/env python3
"""Writes the horse items to data/art/items/ (256x256) and the five need icons to
data/art/needs/ (128x128). Each file is plain, hand-editable SVG; edit here and re-run, or edit
the file directly.

Usage: python3 tools/art/make_items.py [DATA_ART_DIR]
"""

import math
import os
import sys

INK = "#4a2f27"
O10 = f'stroke="{INK}" stroke-width="10" stroke-linejoin="round" stroke-linecap="round"'
O6 = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
O5 = f'stroke="{INK}" stroke-width="5" stroke-linejoin="round" stroke-linecap="round"'
SHINE = 'fill="#ffffff" opacity="0.6"'


def shadow(cx, cy, rx, ry=12):
    return f'<ellipse id="shadow" cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" opacity="0.18"/>'


def spiral(cx, cy, r0, r1, turns, steps=140):
    pts = []
    for i in range(steps + 1):
        t = i / steps
        a = -math.pi / 2 + t * turns * 2 * math.pi
        r = r0 + (r1 - r0) * t
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a) * 0.9:.1f}")
    return "M" + " L".join(pts)


HOSE_COIL = spiral(112, 128, 20, 82, 1.75)
HOSE_END = HOSE_COIL.split(" L")[-1]

ITEMS = {
    "apple": ("a red apple with a leaf", f'''
    {shadow(128, 232, 82)}
    <path id="apple-stalk" d="M128,78 Q124,46 140,24" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>
    <path id="apple-leaf" d="M138,52 Q166,10 210,26 Q190,68 138,52 Z" fill="#8ee06a" {O6}/>
    <path d="M146,50 Q176,28 202,30 Q186,60 146,50 Z" fill="#6cc24a"/>
    <path id="apple-body" d="M128,78 C82,46 26,70 30,136 C34,194 80,242 128,220 C176,242 222,194 226,136 C230,70 174,46 128,78 Z" fill="#ff6b6b" {O10}/>
    <path id="apple-shade" d="M36,158 C50,206 92,234 128,214 C166,234 206,206 220,158 C204,196 168,214 128,206 C88,214 52,196 36,158 Z" fill="#e04b55"/>
    <ellipse cx="74" cy="110" rx="16" ry="26" transform="rotate(30 74 110)" {SHINE}/>'''),
    "ball": ("a striped toy ball", f'''
    <defs><clipPath id="ball-clip"><circle cx="128" cy="124" r="96"/></clipPath></defs>
    {shadow(128, 230, 86)}
    <circle id="ball-body" cx="128" cy="124" r="96" fill="#7ec8f0"/>
    <g id="ball-stripes" clip-path="url(#ball-clip)">
      <path d="M20,96 Q128,40 236,96 L236,136 Q128,80 20,136 Z" fill="#ffe27a"/>
      <path d="M20,170 Q128,120 236,170 L236,204 Q128,156 20,204 Z" fill="#ff8fa3"/>
      <path id="ball-shade" d="M214,80 C250,170 190,240 100,218 C150,250 250,220 236,120 Z" fill="#2f6f9a" opacity="0.28"/>
    </g>
    <circle id="ball-outline" cx="128" cy="124" r="96" fill="none" {O10}/>
    <ellipse cx="82" cy="74" rx="24" ry="13" transform="rotate(-35 82 74)" {SHINE}/>'''),
    "broom": ("a straw broom", f'''
    {shadow(128, 230, 80)}
    <g id="broom" transform="translate(22 4) scale(0.84) rotate(20 128 128)">
      <rect id="broom-handle" x="116" y="8" width="26" height="150" rx="13" fill="#e8a86a" {O10}/>
      <path d="M131,14 L136,14 L136,156 L131,156 Z" fill="#c9834a"/>
      <path id="broom-straw" d="M100,170 L158,170 Q200,206 210,238 Q128,252 46,238 Q56,206 100,170 Z" fill="#ffd96a" {O10}/>
      <path d="M56,222 Q128,236 202,222 L208,236 Q128,250 50,236 Z" fill="#e8b447"/>
      <path d="M96,186 L78,236 M114,184 L106,240 M132,184 L134,242 M150,184 L160,240 M166,192 L186,236" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round" opacity="0.45"/>
      <rect id="broom-band" x="94" y="146" width="70" height="28" rx="10" fill="#ff7a85" {O10}/>
      <path d="M98,164 L160,164 L160,166 Q160,170 154,170 L104,170 Q98,170 98,166 Z" fill="#e0566a"/>
    </g>'''),
    "brush": ("a grooming brush with a hand strap", f'''
    {shadow(128, 222, 96)}
    <path id="brush-strap" d="M58,116 Q58,54 128,54 Q198,54 198,116" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>
    <path d="M58,116 Q58,54 128,54 Q198,54 198,116" fill="none" stroke="#7ab8f5" stroke-width="20" stroke-linecap="round"/>
    <path d="M70,100 Q76,66 128,64" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.6"/>
    <g id="brush-bristles">
      <path d="M40,150 L216,150 L212,196 Q210,206 198,206 L58,206 Q46,206 44,196 Z" fill="#fff1c9" {O10}/>
      <path d="M45,186 L211,186 L210,196 Q208,202 198,202 L58,202 Q48,202 46,196 Z" fill="#f0d79a"/>
      <path d="M72,158 L72,200 M100,158 L100,200 M128,158 L128,200 M156,158 L156,200 M184,158 L184,200" stroke="{INK}" stroke-width="5" stroke-linecap="round" opacity="0.35"/>
    </g>
    <rect id="brush-back" x="26" y="100" width="204" height="62" rx="31" fill="#e8935a" {O10}/>
    <path d="M30,136 L226,136 Q220,158 198,158 L58,158 Q36,158 30,136 Z" fill="#c9703d"/>
    <ellipse cx="76" cy="116" rx="26" ry="7" {SHINE}/>
    <path id="brush-sparkle" d="M214,30 Q217,50 236,53 Q217,56 214,76 Q211,56 192,53 Q211,50 214,30 Z" fill="#ffffff" {O5}/>'''),
    "carrot": ("a carrot with green leaves", f'''
    <defs><clipPath id="carrot-clip"><path d="M74,88 Q128,60 182,88 Q172,166 136,230 Q128,242 120,230 Q84,166 74,88 Z"/></clipPath></defs>
    {shadow(128, 238, 60, 9)}
    <g id="carrot" transform="translate(20 26) scale(0.86) rotate(-28 128 150)">
      <g id="carrot-leaves">
        <path d="M122,82 Q90,40 94,10 Q124,28 132,78 Z" fill="#8ee06a" {O6}/>
        <path d="M134,80 Q160,34 196,30 Q184,66 142,86 Z" fill="#6cc24a" {O6}/>
        <path d="M126,80 Q124,30 146,6 Q162,40 138,84 Z" fill="#a6ea7e" {O6}/>
      </g>
      <path id="carrot-body" d="M74,88 Q128,60 182,88 Q172,166 136,230 Q128,242 120,230 Q84,166 74,88 Z" fill="#ffa24c"/>
      <path id="carrot-shade" clip-path="url(#carrot-clip)" d="M146,60 Q176,70 190,88 L190,240 L120,240 Q156,170 146,60 Z" fill="#f07f2a"/>
      <path id="carrot-outline" d="M74,88 Q128,60 182,88 Q172,166 136,230 Q128,242 120,230 Q84,166 74,88 Z" fill="none" {O10}/>
      <path d="M88,116 L112,112 M150,136 L168,132 M98,160 L118,158 M140,186 L156,182" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>
      <ellipse cx="100" cy="104" rx="8" ry="16" transform="rotate(-10 100 104)" {SHINE}/>
    </g>'''),
    "grass": ("a bundle of hay tied with a band", f'''
    {shadow(128, 232, 88)}
    <g id="grass-blades">
      <path d="M84,60 Q70,30 50,18 Q76,24 96,54 Z" fill="#a6d86a" {O5}/>
      <path d="M150,54 Q170,22 200,16 Q178,36 162,62 Z" fill="#a6d86a" {O5}/>
      <path d="M122,50 Q124,20 112,4 Q136,18 136,52 Z" fill="#8cc850" {O5}/>
    </g>
    <path id="grass-bundle" d="M56,52 Q128,30 200,52 Q160,112 164,130 Q160,150 206,222 Q128,244 50,222 Q96,150 92,130 Q96,112 56,52 Z" fill="#f2d870" {O10}/>
    <path d="M60,212 Q128,232 200,212 L204,222 Q128,242 52,222 Z M62,62 Q128,44 194,62 L188,70 Q128,54 68,70 Z" fill="#dcb84c"/>
    <path d="M88,64 Q108,100 110,124 M128,58 L128,120 M168,64 Q150,100 146,124 M110,140 Q96,176 76,214 M128,142 L128,226 M146,140 Q160,176 180,214" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round" opacity="0.4"/>
    <rect id="grass-band" x="80" y="114" width="96" height="30" rx="12" fill="#ff8f5a" {O10}/>
    <path d="M84,132 L172,132 Q172,140 164,140 L92,140 Q84,140 84,132 Z" fill="#e86b3a"/>
    <ellipse cx="92" cy="92" rx="6" ry="16" transform="rotate(-24 92 92)" {SHINE}/>'''),
    "hose": ("a coiled garden hose with a nozzle", f'''
    {shadow(128, 232, 100)}
    <path id="hose-tail" d="M{HOSE_END} Q140,226 176,206" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>
    <path id="hose-coil-ink" d="{HOSE_COIL}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"/>
    <path id="hose-coil" d="{HOSE_COIL} Q140,226 176,206" fill="none" stroke="#6cc24a" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>
    <path d="{HOSE_COIL}" fill="none" stroke="#b4ee8c" stroke-width="4" stroke-linecap="round" stroke-linejoin="round" transform="translate(-2 -3)"/>
    <g id="hose-nozzle" transform="rotate(-36 196 192)">
      <rect x="168" y="176" width="30" height="32" rx="8" fill="#ff7a85" {O6}/>
      <path d="M194,180 L236,172 Q244,172 244,180 L244,204 Q244,212 236,212 L194,204 Z" fill="#ffd23f" {O6}/>
      <path d="M197,198 L241,206 Q240,210 236,210 L196,203 Z" fill="#f3a81f"/>
    </g>
    <g id="hose-drops">
      <path d="M222,112 Q232,128 222,136 Q212,128 222,112 Z" fill="#8fd8ff" {O5}/>
      <path d="M242,140 Q250,152 242,158 Q234,152 242,140 Z" fill="#8fd8ff" {O5}/>
    </g>'''),
    "stick_with_rope": ("a stick with a knotted rope toy", f'''
    {shadow(128, 232, 96)}
    <g id="stick" transform="rotate(-18 128 128)">
      <rect x="14" y="104" width="228" height="34" rx="17" fill="#c98a52" {O10}/>
      <path d="M20,124 L236,124 Q232,134 224,134 L30,134 Q22,134 20,124 Z" fill="#a86a3a"/>
      <path d="M58,112 L74,112 M180,114 L198,114" stroke="{INK}" stroke-width="4" stroke-linecap="round" opacity="0.5"/>
      <circle cx="64" cy="124" r="4" fill="{INK}" opacity="0.4"/>
    </g>
    <g id="rope">
      <path id="rope-ends" d="M128,150 Q104,182 110,226 M134,150 Q156,186 150,228" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>
      <path d="M128,150 Q104,182 110,226 M134,150 Q156,186 150,228" fill="none" stroke="#f4e1b0" stroke-width="16" stroke-linecap="round"/>
      <path d="M114,176 L124,182 M110,196 L120,202 M148,180 L138,186 M152,202 L142,206" stroke="#c9a86a" stroke-width="4" stroke-linecap="round"/>
      <path id="rope-frays" d="M102,226 L98,244 M110,228 L110,248 M118,226 L122,244 M142,228 L138,246 M150,230 L150,250 M158,228 L162,246" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>
      <path id="rope-wrap" d="M100,96 L158,84 Q168,86 170,104 Q172,124 162,130 L104,142 Q94,140 92,122 Q90,102 100,96 Z" fill="#f4e1b0" {O10}/>
      <path d="M112,96 L118,138 M128,92 L134,136 M144,88 L150,132" stroke="#c9a86a" stroke-width="5" stroke-linecap="round"/>
      <circle id="rope-knot" cx="132" cy="150" r="20" fill="#f4e1b0" {O10}/>
      <path d="M118,146 Q132,160 146,146" fill="none" stroke="#c9a86a" stroke-width="5" stroke-linecap="round"/>
    </g>'''),
    "teddy": ("a teddy bear with a bow", f'''
    {shadow(128, 240, 86, 10)}
    <g id="teddy-legs">
      <ellipse cx="88" cy="212" rx="32" ry="26" fill="#d9a06b" {O10}/>
      <ellipse cx="168" cy="212" rx="32" ry="26" fill="#d9a06b" {O10}/>
      <ellipse cx="84" cy="216" rx="16" ry="13" fill="#f7dcb8"/>
      <ellipse cx="172" cy="216" rx="16" ry="13" fill="#f7dcb8"/>
    </g>
    <ellipse id="teddy-body" cx="128" cy="172" rx="60" ry="56" fill="#d9a06b" {O10}/>
    <ellipse cx="128" cy="182" rx="34" ry="30" fill="#f7dcb8"/>
    <g id="teddy-arms">
      <ellipse cx="66" cy="160" rx="20" ry="30" transform="rotate(30 66 160)" fill="#d9a06b" {O10}/>
      <ellipse cx="190" cy="160" rx="20" ry="30" transform="rotate(-30 190 160)" fill="#d9a06b" {O10}/>
    </g>
    <g id="teddy-ears">
      <circle cx="74" cy="40" r="26" fill="#d9a06b" {O10}/>
      <circle cx="182" cy="40" r="26" fill="#d9a06b" {O10}/>
      <circle cx="74" cy="40" r="12" fill="#f7b8b0"/>
      <circle cx="182" cy="40" r="12" fill="#f7b8b0"/>
    </g>
    <circle id="teddy-head" cx="128" cy="80" r="62" fill="#d9a06b" {O10}/>
    <path d="M70,100 Q90,140 128,142 Q166,140 186,100 Q180,134 128,142 Q78,138 70,100 Z" fill="#bf8352"/>
    <ellipse id="teddy-muzzle" cx="128" cy="104" rx="28" ry="22" fill="#f7dcb8" {O5}/>
    <ellipse cx="128" cy="94" rx="10" ry="7" fill="{INK}"/>
    <path d="M128,101 L128,110 M116,112 Q128,122 140,112" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>
    <g id="teddy-eyes">
      <circle cx="102" cy="70" r="9" fill="{INK}"/>
      <circle cx="154" cy="70" r="9" fill="{INK}"/>
      <circle cx="105" cy="67" r="3" fill="#ffffff"/>
      <circle cx="157" cy="67" r="3" fill="#ffffff"/>
    </g>
    <ellipse cx="86" cy="94" rx="9" ry="6" fill="#ff8fa3" opacity="0.6"/>
    <ellipse cx="170" cy="94" rx="9" ry="6" fill="#ff8fa3" opacity="0.6"/>
    <g id="teddy-bow">
      <path d="M128,142 L96,126 Q88,142 96,158 Z M128,142 L160,126 Q168,142 160,158 Z" fill="#ff8fa3" {O6}/>
      <circle cx="128" cy="142" r="10" fill="#ff6f8a" {O6}/>
    </g>'''),
}

NEEDS = {
    "happiness": ("a smiling face", f'''
    <circle id="smile-face" cx="64" cy="64" r="52" fill="#ffd95a" {O6}/>
    <path d="M16,76 C26,108 62,124 96,108 C108,100 114,88 114,74 C104,104 58,116 16,76 Z" fill="#f3b431"/>
    <ellipse cx="46" cy="50" rx="6" ry="9" fill="#4a2f27"/>
    <ellipse cx="82" cy="50" rx="6" ry="9" fill="#4a2f27"/>
    <path id="smile-mouth" d="M38,72 Q64,100 90,72 Z" fill="#ff7a85" {O5}/>
    <ellipse cx="32" cy="72" rx="7" ry="4" fill="#ff8fa3" opacity="0.6"/>
    <ellipse cx="96" cy="72" rx="7" ry="4" fill="#ff8fa3" opacity="0.6"/>
    <ellipse cx="40" cy="28" rx="10" ry="5" transform="rotate(-30 40 28)" {SHINE}/>'''),
    "love": ("a heart", f'''
    <path id="love-heart" d="M64,114 C26,88 8,64 12,42 C16,20 44,12 64,34 C84,12 112,20 116,42 C120,64 102,88 64,114 Z" fill="#ff8fa3" {O6}/>
    <path d="M18,60 C30,84 50,98 64,108 C84,94 104,78 112,58 C108,80 90,96 64,112 C42,98 24,82 18,60 Z" fill="#f0607a"/>
    <ellipse cx="36" cy="38" rx="11" ry="7" transform="rotate(-30 36 38)" fill="#ffffff" opacity="0.7"/>'''),
    "rest": ("a sleepy moon with small Zs", f'''
    <path id="rest-moon" d="M66,14 C36,20 16,46 20,78 C24,108 56,122 84,114 C98,110 108,102 114,92 C82,100 54,82 52,52 C50,36 56,22 66,14 Z" fill="#ffe27a" {O6}/>
    <path d="M24,88 C34,112 62,120 84,112 C98,108 106,100 110,96 C92,104 62,102 44,90 Z" fill="#f3b431"/>
    <path d="M40,70 Q46,76 52,70" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>
    <ellipse cx="50" cy="86" rx="6" ry="3" fill="#ff8fa3" opacity="0.6"/>
    <path id="rest-z-big" d="M78,26 L104,26 L78,52 L104,52" fill="none" stroke="#9b8cf0" stroke-width="7" stroke-linejoin="round" stroke-linecap="round"/>
    <path id="rest-z-small" d="M98,64 L114,64 L98,80 L114,80" fill="none" stroke="#9b8cf0" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"/>'''),
    "cleanliness": ("soap bubbles and a sparkle", f'''
    <g id="clean-bubbles">
      <circle cx="50" cy="74" r="34" fill="#bfe8ff" {O6}/>
      <path d="M22,86 C30,106 60,114 78,96 C70,106 40,108 22,86 Z" fill="#8fd0f5"/>
      <ellipse cx="38" cy="60" rx="9" ry="6" transform="rotate(-35 38 60)" fill="#ffffff" opacity="0.8"/>
      <circle cx="94" cy="92" r="20" fill="#d8c8ff" {O6}/>
      <ellipse cx="88" cy="84" rx="5" ry="3" transform="rotate(-35 88 84)" fill="#ffffff" opacity="0.8"/>
      <circle cx="86" cy="36" r="14" fill="#bfe8ff" {O5}/>
      <ellipse cx="82" cy="32" rx="4" ry="2.5" transform="rotate(-35 82 32)" fill="#ffffff" opacity="0.8"/>
    </g>
    <path id="clean-sparkle" d="M108,6 Q111,22 124,24 Q111,27 108,42 Q105,27 92,24 Q105,22 108,6 Z" fill="#ffffff" {O5}/>'''),
    "satiety": ("a bowl of oats", f'''
    <path id="satiety-food" d="M18,62 Q24,34 50,38 Q62,22 80,34 Q104,30 110,62 Z" fill="#f2d870" {O6}/>
    <circle cx="46" cy="50" r="5" fill="#dcb84c"/><circle cx="66" cy="42" r="5" fill="#dcb84c"/><circle cx="88" cy="50" r="5" fill="#dcb84c"/>
    <path id="satiety-apple" d="M84,40 C72,30 58,38 60,52 C62,62 72,66 84,62 C96,66 106,62 108,52 C110,38 96,30 84,40 Z" fill="#ff6b6b" {O5}/>
    <path d="M84,40 Q84,30 90,24" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>
    <path id="satiety-bowl" d="M10,62 L118,62 Q116,104 78,112 L50,112 Q12,104 10,62 Z" fill="#7ec8f0" {O6}/>
    <path d="M16,80 Q30,104 52,108 L76,108 Q106,102 112,80 Q100,96 76,100 L52,100 Q28,96 16,80 Z" fill="#5aa9d6"/>
    <rect x="8" y="56" width="112" height="14" rx="7" fill="#a6dcf8" {O6}/>
    <ellipse cx="30" cy="80" rx="8" ry="4" {SHINE}/>'''),
}


def write(folder, size, name, what, body):
    text = (f'<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<!-- Generated by tools/art/make_items.py. -->\n'
            f'<!-- "{name}": {what}. {size}x{size}. -->\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}">\n'
            f'  <g id="{os.path.basename(folder)}-{name.replace("_", "-")}">{body}\n  </g>\n</svg>\n')
    with open(os.path.join(folder, f"{name}.svg"), "w", encoding="utf-8") as f:
        f.write(text)


def main():
    art = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "..", "data", "art")
    for sub, size, table in (("items", 256, ITEMS), ("needs", 128, NEEDS)):
        folder = os.path.join(art, sub)
        os.makedirs(folder, exist_ok=True)
        for name, (what, body) in table.items():
            write(folder, size, name, what, body)


if __name__ == "__main__":
    main()
