#!/usr/bin/env python3
"""Writes the UI icons to data/art/icons/: 128x128 glyphs, drawn to sit centred on the round
button (data/art/ui/button_round.svg) or alone on a panel. Each file is plain, hand-editable SVG;
edit here and re-run, or edit the file directly.

Usage: python3 tools/art/make_icons.py [OUT_DIR]
"""

import math
import os
import sys

INK = "#4a2f27"
W = "#ffffff"
WS = "#dbe9f2"  # shade of the white glyphs
O = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
O4 = f'stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'

SPEAKER = f'''<path id="speaker" d="M18,50 L38,50 L64,28 L64,100 L38,78 L18,78 Q12,78 12,72 L12,56 Q12,50 18,50 Z" fill="{W}" {O}/>
    <path d="M15,68 L38,68 L62,90 L62,96 L38,76 L18,76 Q15,76 15,72 Z" fill="{WS}"/>'''

NOTE = f'''<g id="note">
      <path d="M44,30 L100,18 L100,86" fill="none" stroke="{INK}" stroke-width="16" stroke-linejoin="round" stroke-linecap="round"/>
      <path d="M44,30 L44,96" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>
      <path d="M44,30 L100,18 L100,86 M44,30 L44,96" fill="none" stroke="{W}" stroke-width="5" stroke-linejoin="round" stroke-linecap="round"/>
      <path d="M44,30 L100,18 L100,32 L44,44 Z" fill="{W}" {O4}/>
      <ellipse cx="32" cy="98" rx="18" ry="14" transform="rotate(-20 32 98)" fill="{W}" {O}/>
      <ellipse cx="88" cy="88" rx="18" ry="14" transform="rotate(-20 88 88)" fill="{W}" {O}/>
      <ellipse cx="27" cy="94" rx="6" ry="3" transform="rotate(-20 27 94)" fill="{WS}"/>
    </g>'''

CROSS_BADGE = f'''<g id="off-cross">
      <circle cx="98" cy="92" r="24" fill="#ff6f7d" {O}/>
      <path d="M88,82 L108,102 M108,82 L88,102" stroke="{W}" stroke-width="7" stroke-linecap="round"/>
    </g>'''


def cog(cx, cy, r_out, r_in, teeth):
    """Outline of a cog: flat-topped teeth between r_in and r_out."""
    pts = []
    step = 360 / teeth
    for i in range(teeth):
        a = i * step - 90
        for da, r in ((-step * 0.30, r_in), (-step * 0.17, r_out), (step * 0.17, r_out), (step * 0.30, r_in)):
            t = math.radians(a + da)
            pts.append(f"{cx + r * math.cos(t):.1f},{cy + r * math.sin(t):.1f}")
    return "M" + " L".join(pts) + " Z"


ICONS = {
    "voice": ("a speech bubble with sound waves: hear it again", f'''
    <path id="voice-bubble" d="M20,30 Q20,18 32,18 L78,18 Q90,18 90,30 L90,70 Q90,82 78,82 L50,82 L30,102 L34,82 L32,82 Q20,82 20,70 Z" fill="{W}" {O}/>
    <path d="M23,66 L87,66 L87,70 Q87,79 78,79 L32,79 Q23,79 23,70 Z" fill="{WS}"/>
    <circle cx="55" cy="50" r="10" fill="#ffd25a" {O4}/>
    <path id="voice-waves" d="M100,34 Q112,50 100,66 M110,24 Q128,50 110,76" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'''),
    "home": ("a little house", f'''
    <path id="home-chimney" d="M86,22 L102,22 L102,48 L86,40 Z" fill="#ff8f5a" {O}/>
    <path id="home-walls" d="M26,58 L102,58 L102,106 Q102,112 96,112 L32,112 Q26,112 26,106 Z" fill="{W}" {O}/>
    <path d="M29,96 L99,96 L99,106 Q99,109 96,109 L32,109 Q29,109 29,106 Z" fill="{WS}"/>
    <path id="home-door" d="M52,112 L52,84 Q52,74 64,74 Q76,74 76,84 L76,112 Z" fill="#ffd25a" {O}/>
    <path id="home-roof" d="M12,62 L64,16 L116,62 Q118,68 110,70 L64,32 L18,70 Q10,68 12,62 Z" fill="#ff6f7d" {O}/>'''),
    "back": ("an arrow pointing left", f'''
    <path id="back-arrow" d="M14,64 L58,22 Q64,18 66,26 L66,44 L106,44 Q114,44 114,52 L114,76 Q114,84 106,84 L66,84 L66,102 Q64,110 58,106 Z" fill="{W}" {O}/>
    <path d="M22,70 L111,70 L111,76 Q111,81 106,81 L63,81 L63,100 Z" fill="{WS}"/>'''),
    "next": ("an arrow pointing right", f'''
    <path id="next-arrow" d="M114,64 L70,22 Q64,18 62,26 L62,44 L22,44 Q14,44 14,52 L14,76 Q14,84 22,84 L62,84 L62,102 Q64,110 70,106 Z" fill="{W}" {O}/>
    <path d="M106,70 L17,70 L17,76 Q17,81 22,81 L65,81 L65,100 Z" fill="{WS}"/>'''),
    "play": ("a play triangle", f'''
    <path id="play-triangle" d="M38,22 Q38,12 48,16 L108,56 Q116,64 108,72 L48,112 Q38,116 38,106 Z" fill="{W}" {O}/>
    <path d="M41,92 L104,72 L48,109 Q41,112 41,106 Z" fill="{WS}"/>'''),
    "close": ("a cross", f'''
    <path id="close-cross" d="M28,40 L40,28 L64,52 L88,28 L100,40 L76,64 L100,88 L88,100 L64,76 L40,100 L28,88 L52,64 Z" fill="{W}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
    <path d="M52,64 L64,76 L88,100 L94,94 Z" fill="{WS}"/>'''),
    "check": ("a tick", f'''
    <path id="check-tick" d="M14,66 L30,50 L52,72 L98,22 L114,38 L52,104 Z" fill="#8ee06a" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
    <path d="M22,74 L52,96 L108,44 L114,38 L52,104 Z" fill="#63c24a"/>'''),
    "settings": ("a cog", f'''
    <path id="settings-cog" d="{cog(64, 64, 56, 42, 8)}" fill="{W}" {O}/>
    <circle cx="64" cy="64" r="18" fill="#5cbcf2" {O}/>'''),
    "sound_on": ("a speaker with sound waves", f'''
    {SPEAKER}
    <path id="sound-waves" d="M80,46 Q90,64 80,82 M94,32 Q114,64 94,96" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>
    <path d="M80,46 Q90,64 80,82 M94,32 Q114,64 94,96" fill="none" stroke="{W}" stroke-width="4" stroke-linecap="round"/>'''),
    "sound_off": ("a speaker with a red cross", f'''
    {SPEAKER}
    {CROSS_BADGE}'''),
    "music_on": ("a music note", f'''
    {NOTE}'''),
    "music_off": ("a music note with a red cross", f'''
    {NOTE}
    {CROSS_BADGE}'''),
    "lock": ("a padlock", f'''
    <path id="lock-shackle" d="M36,60 L36,42 Q36,14 64,14 Q92,14 92,42 L92,60" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>
    <path d="M36,60 L36,42 Q36,14 64,14 Q92,14 92,42 L92,60" fill="none" stroke="#c9d6e3" stroke-width="10" stroke-linecap="round"/>
    <rect id="lock-body" x="20" y="54" width="88" height="64" rx="14" fill="#ffd25a" {O}/>
    <path d="M23,96 L105,96 L105,104 Q105,115 94,115 L34,115 Q23,115 23,104 Z" fill="#f2ad2a"/>
    <path id="lock-keyhole" d="M64,72 Q74,72 74,82 Q74,88 68,90 L70,102 L58,102 L60,90 Q54,88 54,82 Q54,72 64,72 Z" fill="{INK}"/>'''),
    "heart": ("a heart", f'''
    <path id="heart-shape" d="M64,114 C26,88 8,64 12,42 C16,20 44,12 64,34 C84,12 112,20 116,42 C120,64 102,88 64,114 Z" fill="#ff6f7d" {O}/>
    <path d="M18,60 C30,84 50,98 64,108 C84,94 104,78 112,58 C108,80 90,96 64,112 C42,98 24,82 18,60 Z" fill="#e84a5f"/>
    <ellipse cx="36" cy="38" rx="11" ry="7" transform="rotate(-30 36 38)" fill="{W}" opacity="0.7"/>'''),
    "apple": ("a red apple with a leaf", f'''
    <path id="apple-stalk" d="M64,38 Q62,22 70,12" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>
    <path id="apple-leaf" d="M70,26 Q84,6 106,14 Q96,34 70,26 Z" fill="#8ee06a" {O4}/>
    <path id="apple-body" d="M64,38 C40,22 12,36 14,68 C16,98 40,120 64,110 C88,120 112,98 114,68 C116,36 88,22 64,38 Z" fill="#ff5a5f" {O}/>
    <path d="M17,76 C24,102 46,118 64,108 C84,118 106,102 111,76 C104,96 86,108 64,104 C44,110 24,96 17,76 Z" fill="#e03e4b"/>
    <ellipse cx="36" cy="54" rx="8" ry="12" transform="rotate(30 36 54)" fill="{W}" opacity="0.65"/>'''),
    "water": ("a water drop", f'''
    <path id="water-drop" d="M64,10 C76,38 106,62 106,84 C106,106 88,120 64,120 C40,120 22,106 22,84 C22,62 52,38 64,10 Z" fill="#8fd8ff" {O}/>
    <path d="M26,90 C32,114 96,114 102,90 C100,106 86,117 64,117 C42,117 28,106 26,90 Z" fill="#5ab8ec"/>
    <path d="M42,82 C42,68 50,56 58,48" fill="none" stroke="{W}" stroke-width="8" stroke-linecap="round"/>'''),
    "hay": ("a hay bale tied with string", f'''
    <rect id="hay-bale" x="12" y="30" width="104" height="76" rx="16" fill="#ffd25a" {O}/>
    <path d="M15,86 L113,86 L113,90 Q113,103 100,103 L28,103 Q15,103 15,90 Z" fill="#f2ad2a"/>
    <g id="hay-straws" fill="none" stroke="#d9962a" stroke-width="4" stroke-linecap="round">
      <path d="M24,50 L46,46 M60,42 L80,48 M92,54 L106,50 M26,70 L42,74 M70,66 L96,70"/>
    </g>
    <g id="hay-string" fill="none" stroke="#ff6f7d" stroke-width="7">
      <path d="M38,31 L38,105 M90,31 L90,105"/>
    </g>'''),
    "sleep": ("a crescent moon with little stars", f'''
    <path id="sleep-moon" d="M70,14 C40,18 18,42 18,70 C18,98 42,118 70,118 C88,118 104,108 112,94 C80,100 54,80 54,52 C54,36 60,24 70,14 Z" fill="#ffe36b" {O}/>
    <path d="M22,80 C30,104 56,118 80,114 C92,112 104,104 110,96 C98,110 82,115 70,115 C46,115 26,100 22,80 Z" fill="#ffc93a"/>
    <path id="sleep-star" d="M96,20 Q98,32 110,34 Q98,36 96,48 Q94,36 82,34 Q94,32 96,20 Z" fill="{W}" {O4}/>
    <circle cx="108" cy="66" r="6" fill="{W}" {O4}/>'''),
    "brush": ("a grooming brush with a handle", f'''
    <g id="brush" transform="rotate(-24 64 64)">
      <path id="brush-handle" d="M80,50 L112,50 Q122,50 122,60 Q122,70 112,70 L80,70 Z" fill="#ff8f5a" {O}/>
      <path d="M82,62 L119,62 Q117,67 112,67 L82,67 Z" fill="#e86b3a"/>
      <g id="brush-bristles">
        <path d="M12,72 L84,72 L82,104 Q81,110 75,110 L21,110 Q15,110 14,104 Z" fill="#fff1c9" {O}/>
        <path d="M15,96 L83,96 L82,104 Q81,107 75,107 L21,107 Q17,107 16,104 Z" fill="#f0d79a"/>
        <path d="M30,76 L30,106 M48,76 L48,106 M66,76 L66,106" stroke="{INK}" stroke-width="4" opacity="0.4"/>
      </g>
      <rect id="brush-back" x="6" y="42" width="84" height="34" rx="14" fill="#e8935a" {O}/>
      <path d="M9,62 L87,62 Q86,73 76,73 L20,73 Q10,73 9,62 Z" fill="#c9703d"/>
      <ellipse cx="30" cy="52" rx="14" ry="4" fill="{W}" opacity="0.6"/>
    </g>
    <path id="brush-sparkle" d="M100,84 Q102,96 114,98 Q102,100 100,112 Q98,100 86,98 Q98,96 100,84 Z" fill="{W}" {O4}/>'''),
    "shop": ("a market stall with a striped awning", f'''
    <rect id="shop-counter" x="20" y="62" width="88" height="54" rx="6" fill="{W}" {O}/>
    <path d="M23,100 L105,100 L105,108 Q105,113 100,113 L28,113 Q23,113 23,108 Z" fill="{WS}"/>
    <rect id="shop-window" x="34" y="72" width="32" height="28" rx="4" fill="#8fd8ff" {O4}/>
    <path id="shop-door" d="M76,116 L76,76 Q76,72 80,72 L94,72 Q98,72 98,76 L98,116 Z" fill="#ffd25a" {O4}/>
    <path id="shop-awning" d="M14,34 L26,14 L102,14 L114,34 L114,44 Q114,58 100,58 Q89,58 89,46 Q89,58 76.5,58 Q64,58 64,46 Q64,58 51.5,58 Q39,58 39,46 Q39,58 28,58 Q14,58 14,44 Z" fill="#ff6f7d" {O}/>
    <g fill="{W}">
      <path d="M30,16 L26,34 L39,34 L46,16 Z M58,16 L56,34 L72,34 L70,16 Z M82,16 L89,34 L102,34 L98,16 Z"/>
    </g>
    <path d="M14,34 L114,34" stroke="{INK}" stroke-width="5"/>'''),
    "gift": ("a wrapped present with a bow", f'''
    <rect id="gift-box" x="20" y="56" width="88" height="60" rx="8" fill="#b58ae6" {O}/>
    <path d="M23,98 L105,98 L105,106 Q105,113 98,113 L30,113 Q23,113 23,106 Z" fill="#9168c9"/>
    <rect id="gift-lid" x="12" y="40" width="104" height="24" rx="8" fill="#c9a6f2" {O}/>
    <path id="gift-ribbon" d="M54,40 L74,40 L74,116 L54,116 Z" fill="#ffd25a" {O4}/>
    <g id="gift-bow" fill="#ffd25a" {O}>
      <path d="M64,38 C50,10 22,14 30,30 C36,42 56,40 64,38 Z"/>
      <path d="M64,38 C78,10 106,14 98,30 C92,42 72,40 64,38 Z"/>
      <circle cx="64" cy="38" r="8"/>
    </g>'''),
    "map": ("a folded treasure map with a dotted path", f'''
    <path id="map-sheet" d="M12,26 L44,14 L84,26 L116,14 L116,102 L84,114 L44,102 L12,114 Z" fill="#fff1c9" {O}/>
    <path d="M44,14 L44,102 L84,114 L84,26 Z" fill="#f5dfa6"/>
    <path id="map-path" d="M26,92 Q40,60 60,74 Q80,88 92,50" fill="none" stroke="#ff6f7d" stroke-width="5" stroke-dasharray="2 9" stroke-linecap="round"/>
    <path id="map-mark" d="M88,36 L104,52 M104,36 L88,52" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>
    <path id="map-outline" d="M12,26 L44,14 L84,26 L116,14 L116,102 L84,114 L44,102 L12,114 Z" fill="none" {O}/>'''),
    "farm": ("a red barn", f'''
    <path id="farm-barn" d="M16,58 L64,20 L112,58 L112,114 L16,114 Z" fill="#e8574b" {O}/>
    <path d="M92,42 L109,56 L109,111 L92,111 Z" fill="#c94338"/>
    <path id="farm-roof" d="M6,62 L64,14 L122,62 L114,70 L64,30 L14,70 Z" fill="{W}" {O}/>
    <g id="farm-door">
      <rect x="42" y="70" width="44" height="44" fill="{W}" {O4}/>
      <path d="M46,74 L82,110 M82,74 L46,110" stroke="#e8574b" stroke-width="6"/>
    </g>
    <circle id="farm-loft" cx="64" cy="48" r="9" fill="#ffd25a" {O4}/>'''),
}


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(
        os.path.dirname(__file__), "..", "..", "data", "art", "icons")
    os.makedirs(out, exist_ok=True)
    for name, (what, body) in ICONS.items():
        text = (f'<?xml version="1.0" encoding="UTF-8"?>\n'
                f'<!-- Generated by tools/art/make_icons.py. -->\n'
                f'<!-- Icon "{name}": {what}. 128x128, drawn to sit centred on the round button. -->\n'
                f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">\n'
                f'  <g id="icon-{name.replace("_", "-")}">{body}\n  </g>\n</svg>\n')
        with open(os.path.join(out, f"{name}.svg"), "w", encoding="utf-8") as f:
            f.write(text)


if __name__ == "__main__":
    main()
