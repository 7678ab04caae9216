#!/usr/bin/env python3
"""Writes the world map's art to data/art/map/ and its layout to data/map/layout.json.

Each world page gets a transparent 1920x1080 overlay with a winding sandy road through seven
stops (one per level) and a few friendly props; the extra page at the end gets its own rainbow
backdrop. The level buttons (open, locked, per-world colours), the walking path icon and the
mini-event button are drawn here too. The stop positions written to layout.json are the ones the
roads are drawn through, so the buttons sit on the road.

Usage: python3 tools/art/make_map.py [REPO_ROOT]
"""

import json
import math
import os
import sys

INK = "#4a2f27"
O = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
HEADER = '<?xml version="1.0" encoding="UTF-8"?>\n<!-- Made by tools/art/make_map.py: {what} -->\n'

# Light and shade of the buttons of each world, in world order.
WORLDS = [
    ("farm", "#7fd36b", "#56ad46"),
    ("beach", "#5cc8f2", "#3a9fd0"),
    ("snow", "#a9c8ff", "#7f9fe0"),
    ("desert", "#ffc35a", "#e09a34"),
    ("jungle", "#4fd1a5", "#2fa67f"),
    ("garden", "#ff9fc4", "#e07499"),
]

W, H = 1920, 1080
NL = "\n  "


def stops(world):
    """Seven stops zig-zagging left to right; the phase varies per world so no two roads match."""
    pts = []
    for i in range(7):
        x = 190 + i * 257
        wave = math.sin(i * 1.35 + world * 0.9)
        y = 600 + wave * 210
        pts.append((round(x), round(y)))
    return pts


def road_path(pts):
    """A smooth road through the stops, entering at the left edge and leaving at the right."""
    full = [(-40, pts[0][1] + 60)] + pts + [(W + 40, pts[-1][1] - 60)]
    d = f"M{full[0][0]},{full[0][1]}"
    for a, b in zip(full, full[1:]):
        mx = (a[0] + b[0]) / 2
        d += f" C{mx:.0f},{a[1]} {mx:.0f},{b[1]} {b[0]},{b[1]}"
    return d


def flower(x, y, petal):
    out = []
    for k in range(5):
        a = math.radians(k * 72)
        out.append(f'<circle cx="{x + 16 * math.cos(a):.0f}" cy="{y + 16 * math.sin(a):.0f}" r="13" fill="{petal}" stroke="{INK}" stroke-width="4"/>')
    out.append(f'<circle cx="{x}" cy="{y}" r="10" fill="#ffe066" stroke="{INK}" stroke-width="4"/>')
    return "\n  ".join(out)


def star(x, y, r, fill):
    pts = []
    for k in range(10):
        rr = r if k % 2 == 0 else r * 0.45
        a = math.radians(-90 + k * 36)
        pts.append(f"{x + rr * math.cos(a):.0f},{y + rr * math.sin(a):.0f}")
    return f'<path d="M{" L".join(pts)} Z" fill="{fill}" {O}/>'


def overlay(world):
    pts = stops(world)
    d = road_path(pts)
    name, light, shade = WORLDS[world]
    props = []
    for i, (x, y) in enumerate(pts[:-1]):
        nx, ny = pts[i + 1]
        # A flower beside every stretch of road, above or below it, away from the buttons.
        side = -1 if (i + world) % 2 == 0 else 1
        fx, fy = (x + nx) / 2, (y + ny) / 2 + side * 130
        props.append(flower(round(fx), round(fy), light))
    body = f'''<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">
  <path d="{d}" fill="none" stroke="{INK}" stroke-width="118" stroke-linecap="round" opacity="0.9"/>
  <path d="{d}" fill="none" stroke="#f7dfa6" stroke-width="104" stroke-linecap="round"/>
  <path d="{d}" fill="none" stroke="#e9c47e" stroke-width="40" stroke-linecap="round" transform="translate(0,18)" opacity="0.55"/>
  <path d="{d}" fill="none" stroke="#fff3cf" stroke-width="12" stroke-dasharray="26 34" stroke-linecap="round"/>
  {NL.join(props)}
</svg>
'''
    return HEADER.format(what=f"the road of the {name} world's map page") + body


def extra_page():
    arcs = []
    for k, colour in enumerate(["#ff7d8a", "#ffb25a", "#ffe066", "#7fd36b", "#5cc8f2", "#b48cf2"]):
        r = 700 - k * 56
        arcs.append(f'<path d="M{960 - r},900 A{r},{r} 0 0 1 {960 + r},900" fill="none" stroke="{colour}" stroke-width="58"/>')
    clouds = []
    for cx, cy, s in ((330, 860, 1.3), (1590, 860, 1.3), (960, 980, 1.6)):
        clouds.append(f'''<g transform="translate({cx},{cy}) scale({s})">
    <path d="M-150,40 C-190,40 -190,-20 -140,-24 C-140,-80 -60,-96 -30,-50 C0,-110 100,-100 100,-30 C160,-40 180,40 130,40 Z" fill="#ffffff" {O}/>
    <path d="M-150,40 L130,40 C150,40 160,24 150,14 C90,26 -80,26 -160,20 C-166,32 -160,40 -150,40 Z" fill="#dbe9f2"/>
  </g>''')
    stars = [star(x, y, r, "#fff3a0") for x, y, r in ((300, 240, 40), (1640, 200, 46), (980, 120, 34), (520, 480, 26), (1420, 470, 30))]
    body = f'''<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">
  <defs>
    <linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#b9a4ff"/>
      <stop offset="0.55" stop-color="#ffc7e4"/>
      <stop offset="1" stop-color="#fff1d6"/>
    </linearGradient>
  </defs>
  <rect width="{W}" height="{H}" fill="url(#dusk)"/>
  <g stroke-linecap="butt">
  {NL.join(arcs)}
  </g>
  <path d="M231,900 A729,729 0 0 1 1689,900 M569,900 A391,391 0 0 1 1351,900" fill="none" stroke="{INK}" stroke-width="6"/>
  {NL.join(stars)}
  {NL.join(clouds)}
</svg>
'''
    return HEADER.format(what="the extra page at the end of the map: a rainbow over the clouds") + body


def level_button(light, shade, what):
    body = f'''<svg xmlns="http://www.w3.org/2000/svg" width="200" height="210" viewBox="0 0 200 210">
  <defs><clipPath id="disc"><circle cx="100" cy="96" r="90"/></clipPath></defs>
  <circle cx="100" cy="110" r="92" fill="{INK}" opacity="0.25"/>
  <circle cx="100" cy="96" r="90" fill="{light}"/>
  <g clip-path="url(#disc)">
    <path d="M8,104 C30,176 170,176 192,104 L192,200 L8,200 Z" fill="{shade}"/>
    <ellipse cx="70" cy="46" rx="32" ry="14" transform="rotate(-28 70 46)" fill="#ffffff" opacity="0.5"/>
  </g>
  <circle cx="100" cy="96" r="90" fill="none" stroke="{INK}" stroke-width="7"/>
  <circle cx="100" cy="96" r="70" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.45"/>
</svg>
'''
    return HEADER.format(what=what) + body


def nav_icon():
    body = f'''<svg xmlns="http://www.w3.org/2000/svg" width="160" height="200" viewBox="0 0 160 200">
  <ellipse cx="80" cy="188" rx="40" ry="10" fill="{INK}" opacity="0.25"/>
  <path d="M80,186 C60,150 12,120 12,72 C12,34 42,8 80,8 C118,8 148,34 148,72 C148,120 100,150 80,186 Z" fill="#ff6f7d" {O}/>
  <path d="M80,186 C70,166 52,148 38,128 C70,140 110,136 132,110 C118,140 92,160 80,186 Z" fill="#e0505f"/>
  <circle cx="80" cy="72" r="44" fill="#fff8e7" {O}/>
  <path d="M58,96 C46,70 54,44 80,44 C106,44 114,70 102,96 L90,96 C98,76 96,58 80,58 C64,58 62,76 70,96 Z" fill="#b9c3cf" {O}/>
  <circle cx="62" cy="66" r="3.5" fill="{INK}"/><circle cx="98" cy="66" r="3.5" fill="{INK}"/>
  <ellipse cx="52" cy="30" rx="16" ry="8" transform="rotate(-30 52 30)" fill="#ffffff" opacity="0.5"/>
</svg>
'''
    return HEADER.format(what="the map's path icon: a pin with a horseshoe") + body


def event_button():
    rays = []
    for k in range(12):
        a = math.radians(k * 30)
        x1, y1 = 110 + 78 * math.cos(a), 110 + 78 * math.sin(a)
        x2, y2 = 110 + 104 * math.cos(a), 110 + 104 * math.sin(a)
        rays.append(f'<path d="M{x1:.0f},{y1:.0f} L{x2:.0f},{y2:.0f}" stroke="#ffe066" stroke-width="14" stroke-linecap="round"/>')
    body = f'''<svg xmlns="http://www.w3.org/2000/svg" width="220" height="220" viewBox="0 0 220 220">
  {NL.join(rays)}
  <circle cx="110" cy="110" r="74" fill="#b48cf2" {O}/>
  <path d="M40,120 C56,176 164,176 180,120 C160,150 60,150 40,120 Z" fill="#9068d6"/>
  {star(110, 106, 48, "#ffe066")}
  <ellipse cx="80" cy="64" rx="22" ry="10" transform="rotate(-28 80 64)" fill="#ffffff" opacity="0.5"/>
</svg>
'''
    return HEADER.format(what="the glowing mini-event button of a map page") + body


def glow():
    body = '''<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">
  <defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
    <stop offset="0" stop-color="#fff6b0" stop-opacity="0.95"/>
    <stop offset="0.6" stop-color="#ffe066" stop-opacity="0.45"/>
    <stop offset="1" stop-color="#ffe066" stop-opacity="0"/>
  </radialGradient></defs>
  <circle cx="150" cy="150" r="150" fill="url(#g)"/>
</svg>
'''
    return HEADER.format(what="the soft glow behind an active mini-event button") + body


def event_spot(world):
    """Above the lowest stop of the road, where the sky leaves room for the button and its countdown."""
    x, _ = max(stops(world)[1:-1], key=lambda p: p[1])
    return [x, 200]


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def main():
    root = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "..")
    art = os.path.join(root, "data", "art", "map")
    for world, (name, light, shade) in enumerate(WORLDS):
        write(os.path.join(art, f"road_{name}.svg"), overlay(world))
        write(os.path.join(art, f"button_{name}.svg"), level_button(light, shade, f"the open level button of the {name} world"))
    write(os.path.join(art, "button_locked.svg"), level_button("#c9cfd8", "#a3abb8", "a locked level button"))
    write(os.path.join(art, "extra_page.svg"), extra_page())
    write(os.path.join(art, "nav_icon.svg"), nav_icon())
    write(os.path.join(art, "event_button.svg"), event_button())
    write(os.path.join(art, "event_glow.svg"), glow())
    layout = {
        "comment": "Made by tools/art/make_map.py: page-pixel stops of the level buttons (origin top left, 1920x1080 per page).",
        "pageSize": [W, H],
        "worlds": [n for n, _, _ in WORLDS],
        "stops": [stops(w) for w in range(len(WORLDS))],
        "extraStop": [300, 640],
        "eventButtons": [event_spot(w) for w in range(len(WORLDS))],
    }
    write(os.path.join(root, "data", "map", "layout.json"), json.dumps(layout, indent=1) + "\n")


if __name__ == "__main__":
    main()
