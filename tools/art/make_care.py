#!/usr/bin/env python3
"""Writes the care games' softer pictures to data/art/minigames/: the pink scrape and its plaster,
the germ's grumpy-cute faces, the perfume's not-nice-yet puff and the hooves' round close-up with the
wedge that joins it to its leg. Plain, hand-editable SVG in the shared outline colour.

Usage: python3 tools/art/make_care.py [OUT_DIR]   (OUT_DIR defaults to data/art/minigames)
"""

import os
import sys

INK = "#4a2f27"
HEADER = '<?xml version="1.0" encoding="UTF-8"?>\n<!-- {what} Made by tools/art/make_care.py. -->\n'


def svg(what, w, h, body):
    return HEADER.format(what=what) + (
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')


# The scrape: a soft pink graze with three rosy scratch lines, clearly "ouch" but not raw.
WOUND = svg("Wound spot: a pink scrape, 130x100, centred on 65,50.", 130, 100, f'''  <g id="wound">
    <path id="wound-rim" d="M14,52 C8,30 30,14 52,18 C66,8 92,10 106,24 C124,32 126,58 112,72 C104,90 76,94 58,86 C40,94 16,84 14,68 C8,62 10,56 14,52 Z" fill="#ffd0d8" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
    <path id="wound-scrape" d="M28,52 C26,38 42,30 56,32 C68,24 88,28 96,38 C106,44 106,58 98,64 C90,76 72,76 62,72 C48,78 30,72 28,62 Z" fill="#ffadbd"/>
    <g id="wound-scratches" fill="none" stroke="#f07890" stroke-width="5" stroke-linecap="round">
      <path d="M38,50 L60,42"/>
      <path d="M48,62 L80,52"/>
      <path d="M68,38 L92,32"/>
    </g>
    <ellipse id="wound-shine" cx="82" cy="36" rx="9" ry="4" transform="rotate(-15 82 36)" fill="#ffffff" opacity="0.7"/>
  </g>''')

# Healed: a plaster over the scrape, in plaster beige with its soft pad and little holes.
HEALED = svg("Healed wound: a plaster, same 130x100 canvas as wound.svg.", 130, 100, f'''  <g id="healed" transform="rotate(-14 65 50)">
    <rect id="healed-strip" x="8" y="30" width="114" height="42" rx="21" fill="#f4cf9f" stroke="{INK}" stroke-width="6"/>
    <path id="healed-strip-shade" d="M14,58 Q65,70 116,58 L116,60 Q114,69 101,69 L29,69 Q16,69 14,60 Z" fill="#e3b57e"/>
    <rect id="healed-pad" x="44" y="34" width="42" height="34" rx="8" fill="#fbe7cc" stroke="{INK}" stroke-width="4"/>
    <g id="healed-holes" fill="#d9a56b">
      <circle cx="22" cy="45" r="2.6"/><circle cx="30" cy="55" r="2.6"/><circle cx="22" cy="57" r="2.6"/>
      <circle cx="100" cy="45" r="2.6"/><circle cx="108" cy="55" r="2.6"/><circle cx="100" cy="57" r="2.6"/>
    </g>
    <ellipse id="healed-shine" cx="56" cy="42" rx="8" ry="3" fill="#ffffff" opacity="0.8"/>
  </g>''')

EYES = f'''    <g id="virus-eyes">
      <ellipse cx="62" cy="74" rx="15" ry="16" fill="#ffffff" stroke="{INK}" stroke-width="4"/>
      <ellipse cx="98" cy="74" rx="15" ry="16" fill="#ffffff" stroke="{INK}" stroke-width="4"/>
      <circle cx="64" cy="78" r="8" fill="{INK}"/><circle cx="96" cy="78" r="8" fill="{INK}"/>
      <circle cx="67" cy="75" r="3" fill="#ffffff"/><circle cx="99" cy="75" r="3" fill="#ffffff"/>
    </g>
    <g id="virus-blush" fill="#ff8fa8" opacity="0.6">
      <ellipse cx="46" cy="96" rx="9" ry="5"/><ellipse cx="114" cy="96" rx="9" ry="5"/>
    </g>'''


def face(name, what, brows, mouth):
    return svg(f"Germ face ({name}: {what}), 160x150 on the virus.svg canvas; drawn over any virus_body_*.svg, untinted.", 160, 150,
               f'''  <g id="virus-face-{name}">
{EYES}
    <path d="{brows}" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>
{mouth}
  </g>''')


FACES = {
    "grr": face("grr", "a cross little pout, cheeks puffed", "M50,54 L70,60 M110,54 L90,60",
                f'    <path d="M70,104 Q80,98 90,104 Q80,110 70,104 Z" fill="#ff9fb0" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'),
    "grumpy": face("grumpy", "brows down and a small frown", "M48,56 L70,62 M112,56 L90,62",
                   f'    <path d="M70,106 Q80,98 90,106" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'),
    "sneaky": face("sneaky", "one brow up and a sly little smile", "M48,54 L70,58 M92,52 Q102,48 112,52",
                   f'    <path d="M70,102 Q82,110 92,100" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'),
}

# Not nice yet: a small grumpy green-grey puff with wavy smell lines; the spray turns it into a flower.
PERFUME_SPOT = svg("Perfume target: a little not-nice-yet smelly puff, 120x120, centre 60,66.", 120, 120, f'''  <g id="spot">
    <g id="spot-smell" fill="none" stroke="#8a9a58" stroke-width="5" stroke-linecap="round">
      <path d="M40,34 Q34,26 40,18 Q46,10 40,6"/>
      <path d="M60,30 Q54,22 60,14 Q66,8 60,4"/>
      <path d="M80,34 Q74,26 80,18 Q86,10 80,6"/>
    </g>
    <path id="spot-puff" d="M22,84 C8,82 8,60 24,58 C22,42 42,34 54,44 C62,32 84,34 88,50 C104,48 114,64 104,76 C112,92 92,104 80,96 C70,108 46,108 40,96 C28,102 14,96 22,84 Z" fill="#c6d39a" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
    <path id="spot-puff-shade" d="M24,88 C34,96 46,94 56,98 C68,102 84,98 98,88 C102,96 92,102 80,96 C70,108 46,108 40,96 C30,100 20,96 24,88 Z" fill="#a8b87a"/>
    <g id="spot-face">
      <path d="M42,68 Q48,64 54,68 M66,68 Q72,64 78,68" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>
      <path d="M50,84 Q60,78 70,84" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>
    </g>
  </g>''')

# The hoof's close-up: a round window with a soft cream ground and a glint.
CLOSEUP = svg("Hoof close-up: a round window the lifted hoof is shown in, 340x340, centre 170,170.", 340, 340, f'''  <g id="closeup">
    <circle id="closeup-ground" cx="170" cy="170" r="164" fill="#fff6e6" stroke="{INK}" stroke-width="8"/>
    <path id="closeup-shade" d="M40,240 A150,150 0 0 0 300,240 A164,164 0 0 1 40,240 Z" fill="#f3e2c6"/>
    <path id="closeup-ring" d="M170,20 A150,150 0 0 1 320,170" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.9"/>
  </g>''')

# The wedge from the close-up (wide end, left) to the hoof on the horse (narrow end, right).
LINK = svg("Hoof close-up link: a wedge from the round window (left) to the hoof on the horse (right), 400x220.", 400, 220, f'''  <g id="closeup-link">
    <path id="link-fill" d="M0,6 L394,98 Q400,110 394,122 L0,214 Z" fill="#fff6e6" opacity="0.85"/>
    <path id="link-edges" d="M0,6 L394,98 Q400,110 394,122 L0,214" fill="none" stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"/>
  </g>''')


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "..", "data", "art", "minigames")
    files = {
        "wounds/wound.svg": WOUND,
        "wounds/healed.svg": HEALED,
        "perfume/spot.svg": PERFUME_SPOT,
        "hooves/closeup.svg": CLOSEUP,
        "hooves/closeup_link.svg": LINK,
    }
    files.update({f"common/virus_face_{n}.svg": s for n, s in FACES.items()})
    for rel, text in files.items():
        path = os.path.join(out, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        print(path)


if __name__ == "__main__":
    main()
