#!/usr/bin/env python3
"""Draws the kitchen's pre-day and lesson SVGs: the powerup choice's card, glow, plus and info badges, the lock sign,
the unlock popup's rays, the lesson's window frame and the mochi walkthrough's arrow.

Run from the repository root: python3 tools/art/kitchen_entry_art.py. Its output is assets/art/kitchen/entry/.
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from kitchen_art import INK, CREAM, PEACH, BERRY, PAPER, SAND, BORDER, GOLD, SW, svg, shadow, rrect, shine, star  # noqa: E402

OUT = "assets/art/kitchen/entry"


def write(name, text, border=None):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(text)
    if border is not None:
        with open(os.path.join(OUT, name + ".json"), "w") as f:
            f.write(json.dumps({"border": border}) + "\n")


# The powerup's card in the choice: a cream tile with a sand well for the icon.
card = shadow(120, 272, 100, 10)
card += rrect(8, 8, 224, 256, 40, PAPER, BORDER, 8)
card += rrect(26, 26, 188, 160, 30, SAND, "none", 0)
card += shine(70, 44, 34, 10)
write("card", svg(240, 280, card), [60, 60, 60, 60])

# The glow behind a powerup that unlocked today: soft gold rays.
rays = ""
for i in range(12):
    a = i * math.pi / 6
    x1, y1 = 150 + 40 * math.cos(a - 0.12), 150 + 40 * math.sin(a - 0.12)
    x2, y2 = 150 + 146 * math.cos(a), 150 + 146 * math.sin(a)
    x3, y3 = 150 + 40 * math.cos(a + 0.12), 150 + 40 * math.sin(a + 0.12)
    rays += f'<path d="M{x1:.1f} {y1:.1f} L{x2:.1f} {y2:.1f} L{x3:.1f} {y3:.1f} Z" fill="{GOLD}" fill-opacity="0.55"/>'
glow = (f'<defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF3B0" stop-opacity="0.95"/>'
        f'<stop offset="1" stop-color="{GOLD}" stop-opacity="0"/></radialGradient></defs>'
        f'{rays}<circle cx="150" cy="150" r="150" fill="url(#g)"/>')
write("glow", svg(300, 300, glow))

# A used-up powerup: a green plus badge asks to get one more.
plus = shadow(40, 76, 30, 5)
plus += f'<circle cx="40" cy="38" r="33" fill="#7FC8A9" stroke="{INK}" stroke-width="{SW}"/>'
plus += f'<path d="M40 20 V56 M22 38 H58" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>'
plus += shine(30, 24, 10, 5)
write("plus", svg(80, 82, plus))

# The info button: a round "i".
info = shadow(45, 84, 32, 5)
info += f'<circle cx="45" cy="42" r="37" fill="#8FD0EC" stroke="{INK}" stroke-width="{SW}"/>'
info += f'<circle cx="45" cy="24" r="7" fill="#FFFFFF"/><path d="M45 38 V62" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>'
info += shine(33, 24, 10, 5)
write("info", svg(90, 92, info))

# The lock sign: a little hanging board with a star, telling that powerups can be picked before the day.
sign = f'<path d="M50 10 L90 46 L130 10" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
sign += f'<circle cx="90" cy="46" r="7" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>'
sign += shadow(90, 144, 76, 6)
sign += rrect(12, 52, 156, 86, 22, "#D9A066", INK, SW)
sign += f'<path d="M24 80 H156 M24 108 H156" stroke="#B97E45" stroke-width="4" stroke-linecap="round"/>'
sign += star(64, 95, 26)
sign += f'<path d="M112 70 L100 98 H114 L106 124 L132 90 H118 L126 70 Z" fill="#FFF3B0" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
write("sign", svg(180, 150, sign))

# The lesson's window: a white dashed frame around the station the lesson points at.
frame = (f'<rect x="8" y="8" width="184" height="184" rx="36" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-dasharray="22 12"/>'
         f'<rect x="4" y="4" width="192" height="192" rx="40" fill="none" stroke="{GOLD}" stroke-width="3" stroke-opacity="0.8"/>')
write("cutout_frame", svg(200, 200, frame), [56, 56, 56, 56])

# The dim of the lesson and the walkthrough: a plain dark veil.
write("dim", f'<svg xmlns="http://www.w3.org/2000/svg" width="192" height="108" viewBox="0 0 192 108" preserveAspectRatio="none">\n'
      f'<rect x="0" y="0" width="192" height="108" fill="#2A1A12" fill-opacity="0.6"/>\n</svg>\n')

# The walkthrough's arrow: a fat berry arrow pointing right (turned to point where it must).
arrow = f'<path d="M10 62 H110 V28 L170 80 L110 132 V98 H10 Z" transform="translate(0 4)" fill="{INK}" fill-opacity="0.18"/>'
arrow += f'<path d="M10 62 H110 V28 L170 80 L110 132 V98 H10 Z" fill="{BERRY}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
arrow += f'<path d="M22 72 H116" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="8" stroke-linecap="round"/>'
write("arrow", svg(180, 160, arrow))
