#!/bin/sh
# Renders one world's backdrop with the chestnut horse standing in the middle (hooves at y 950,
# the horse about 60% of the screen high) and the foreground on top, to judge the composition.
# Usage: tools/art/preview_scenery.sh WORLD OUT.png
set -e
cd "$(dirname "$0")/../.."
w="$1"; out="$2"
tmp=$(mktemp -d)
python3 tools/art/preview_horse.py chestnut "$tmp/horse.svg"
# drop the preview's sky and grass rectangles so only the figure shows
sed -i '/<rect x="-263"/d' "$tmp/horse.svg"
python3 tools/art/compose_sheet.py "$tmp/all.svg" 1920 1080 none \
  "data/art/scenery/$w/backdrop.svg@0,0" "$tmp/horse.svg@588,313,1.3" "data/art/scenery/$w/foreground.svg@0,0"
rsvg-convert -w 1280 -o "$out" "$tmp/all.svg"
rm -r "$tmp"
