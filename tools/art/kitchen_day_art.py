#!/usr/bin/env python3
"""Draws the kitchen day's SVGs (customers and faces, bubbles, patience bars, badges, order icons, the day's panels).

Run from the repository root: python3 tools/art/kitchen_day_art.py. The files under assets/art/kitchen/day/ are its output.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from kitchen_art import INK, CREAM, PEACH, BERRY, PAPER, SAND, BORDER, GOLD, SW, svg, shadow, rrect, shine, star  # noqa: E402

OUT = "assets/art/kitchen/day"


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(text)


# name, fur, belly/inner, ears
KINDS = [
    ("bunny", "#FFF3EA", "#FFC9D2", "long"),
    ("bear", "#C98B5E", "#F2CFA5", "round"),
    ("cat", "#F7B267", "#FFE3C2", "pointy"),
    ("fox", "#F08A4B", "#FFF1DE", "pointy"),
    ("panda", "#FFFFFF", "#4A3B36", "round"),
    ("frog", "#9BD37A", "#E6F6C8", "eyes"),
]
APRONS = ["#8FD0EC", "#FF9F68", "#E86A7E", "#F5C04A", "#B9A3E3", "#7FC8A9"]


def ears(kind, fur, inner):
    if kind == "long":
        return "".join(f'<ellipse cx="{x}" cy="70" rx="28" ry="70" fill="{fur}" stroke="{INK}" stroke-width="{SW}"/>'
                       f'<ellipse cx="{x}" cy="74" rx="12" ry="48" fill="{inner}"/>' for x in (105, 195))
    if kind == "round":
        return "".join(f'<circle cx="{x}" cy="100" r="34" fill="{fur}" stroke="{INK}" stroke-width="{SW}"/>'
                       f'<circle cx="{x}" cy="100" r="16" fill="{inner}"/>' for x in (78, 222))
    if kind == "pointy":
        return (f'<path d="M62 150 L80 52 L135 110 Z" fill="{fur}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
                f'<path d="M238 150 L220 52 L165 110 Z" fill="{fur}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
                f'<path d="M82 120 L88 80 L115 108 Z" fill="{inner}"/><path d="M218 120 L212 80 L185 108 Z" fill="{inner}"/>')
    return "".join(f'<circle cx="{x}" cy="96" r="36" fill="{fur}" stroke="{INK}" stroke-width="{SW}"/>'
                   f'<circle cx="{x}" cy="96" r="20" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>' for x in (95, 205))


def body(name, fur, inner, kind, apron):
    b = shadow(150, 408, 110, 12)
    b += ears(kind, fur, inner)
    # torso with an apron, then the head
    b += f'<path d="M52 400 C52 300 80 250 150 250 C220 250 248 300 248 400 Z" fill="{fur}" stroke="{INK}" stroke-width="{SW}"/>'
    b += f'<path d="M92 400 L100 300 Q150 290 200 300 L208 400 Z" fill="{apron}" stroke="{INK}" stroke-width="5"/>'
    b += f'<rect x="128" y="318" width="44" height="30" rx="10" fill="#FFFFFF" fill-opacity="0.55"/>'
    b += f'<ellipse cx="150" cy="180" rx="112" ry="98" fill="{fur}" stroke="{INK}" stroke-width="{SW}"/>'
    if name == "panda":
        b += f'<ellipse cx="108" cy="178" rx="26" ry="30" fill="{inner}"/><ellipse cx="192" cy="178" rx="26" ry="30" fill="{inner}"/>'
    else:
        b += f'<ellipse cx="150" cy="212" rx="58" ry="40" fill="{inner}" fill-opacity="0.8"/>'
    b += f'<ellipse cx="92" cy="214" rx="16" ry="10" fill="{BERRY}" fill-opacity="0.45"/><ellipse cx="208" cy="214" rx="16" ry="10" fill="{BERRY}" fill-opacity="0.45"/>'
    b += shine(110, 120, 26, 12)
    return svg(300, 420, b)


def face(mood):
    eye = "#3E2A1F"
    if mood == "happy":
        eyes = (f'<path d="M30 52 Q46 30 62 52" fill="none" stroke="{eye}" stroke-width="8" stroke-linecap="round"/>'
                f'<path d="M118 52 Q134 30 150 52" fill="none" stroke="{eye}" stroke-width="8" stroke-linecap="round"/>')
        mouth = f'<path d="M70 70 Q90 104 110 70 Z" fill="{BERRY}" stroke="{eye}" stroke-width="6" stroke-linejoin="round"/>'
    elif mood == "sad":
        eyes = (f'<circle cx="46" cy="48" r="10" fill="{eye}"/><circle cx="134" cy="48" r="10" fill="{eye}"/>'
                f'<path d="M26 30 L60 22" stroke="{eye}" stroke-width="6" stroke-linecap="round"/>'
                f'<path d="M154 30 L120 22" stroke="{eye}" stroke-width="6" stroke-linecap="round"/>'
                f'<path d="M150 60 Q158 76 150 84 Q142 76 150 60 Z" fill="#8FD0EC" stroke="{eye}" stroke-width="3"/>')
        mouth = f'<path d="M72 92 Q90 72 108 92" fill="none" stroke="{eye}" stroke-width="7" stroke-linecap="round"/>'
    else:
        eyes = (f'<circle cx="46" cy="46" r="11" fill="{eye}"/><circle cx="134" cy="46" r="11" fill="{eye}"/>'
                f'<circle cx="49" cy="42" r="4" fill="#FFFFFF"/><circle cx="137" cy="42" r="4" fill="#FFFFFF"/>')
        mouth = f'<path d="M76 76 Q90 90 104 76" fill="none" stroke="{eye}" stroke-width="7" stroke-linecap="round"/>'
    return svg(180, 110, eyes + mouth)


def bubble(fill, edge):
    return svg(380, 300, f'<path d="M40 20 H340 Q370 20 370 50 V220 Q370 250 340 250 H210 L180 292 L160 250 H40 Q10 250 10 220 V50 Q10 20 40 20 Z" '
                         f'fill="{fill}" stroke="{edge}" stroke-width="{SW}" stroke-linejoin="round"/>' + shine(90, 50, 50, 12))


def bar_fill(color):
    return svg(240, 36, rrect(3, 3, 234, 30, 15, color, INK, 0) + shine(60, 12, 40, 5))


def cup(tea, milk):
    return svg(120, 150, f'<path d="M18 30 L102 30 L92 140 Q60 150 28 140 Z" fill="{tea}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
                         + (f'<path d="M24 70 Q60 90 98 70 L96 92 Q60 104 26 92 Z" fill="#FFFFFF" fill-opacity="0.55"/>' if milk else "")
                         + rrect(10, 18, 100, 16, 8, PAPER) + f'<rect x="70" y="0" width="10" height="34" rx="5" fill="{BERRY}" stroke="{INK}" stroke-width="3"/>'
                         + shine(40, 56, 8, 20))


def main():
    for i, (name, fur, inner, kind) in enumerate(KINDS):
        write("customer_" + name, body(name, fur, inner, kind, APRONS[i]))
    for mood in ("normal", "happy", "sad"):
        write("face_" + mood, face(mood))
    write("bubble_normal", bubble(PAPER, INK))
    write("bubble_impatient", bubble("#FFE3D6", "#C8553D"))
    write("bubble_vip", bubble("#FFF4CC", "#C9962B"))
    write("bar_back", svg(250, 46, rrect(3, 3, 244, 40, 20, "#F3E1C6")))
    write("bar_normal", bar_fill("#7FC8A9"))
    write("bar_impatient", bar_fill("#FF9F68"))
    write("bar_vip", bar_fill(GOLD))
    write("heart", svg(90, 80, f'<path d="M45 74 C10 50 4 30 14 16 C26 2 42 8 45 22 C48 8 64 2 76 16 C86 30 80 50 45 74 Z" fill="{BERRY}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>' + shine(28, 24, 8, 5)))
    write("heart_empty", svg(90, 80, f'<path d="M45 74 C10 50 4 30 14 16 C26 2 42 8 45 22 C48 8 64 2 76 16 C86 30 80 50 45 74 Z" fill="#E9DCCB" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'))
    write("alert", svg(70, 70, f'<circle cx="35" cy="35" r="30" fill="#C8553D" stroke="{INK}" stroke-width="{SW}"/><rect x="30" y="14" width="10" height="28" rx="5" fill="#FFFFFF"/><circle cx="35" cy="52" r="6" fill="#FFFFFF"/>'))
    write("badge_impatient", svg(80, 80, f'<circle cx="40" cy="40" r="34" fill="#FF9F68" stroke="{INK}" stroke-width="{SW}"/><path d="M44 12 L22 44 H38 L32 68 L58 34 H42 Z" fill="#FFF6E5" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'))
    write("badge_vip", svg(90, 70, f'<path d="M8 60 L14 16 L32 38 L45 8 L58 38 L76 16 L82 60 Z" fill="{GOLD}" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/><circle cx="45" cy="44" r="6" fill="{BERRY}"/>'))
    write("clock", svg(80, 80, f'<circle cx="40" cy="42" r="32" fill="#8FD0EC" stroke="{INK}" stroke-width="{SW}"/><circle cx="40" cy="42" r="22" fill="{PAPER}"/><path d="M40 42 V26 M40 42 L52 48" stroke="{INK}" stroke-width="5" stroke-linecap="round"/><rect x="32" y="2" width="16" height="10" rx="4" fill="{INK}"/>'))
    write("hearts_happy", svg(160, 90, "".join(f'<path transform="translate({x},{y}) scale({s})" d="M45 74 C10 50 4 30 14 16 C26 2 42 8 45 22 C48 8 64 2 76 16 C86 30 80 50 45 74 Z" fill="{BERRY}" stroke="{INK}" stroke-width="7"/>' for x, y, s in ((6, 30, 0.6), (52, 4, 0.7), (104, 34, 0.5)))))
    teas = {"oolong": "#D9894E", "butterfly": "#6C7FD8", "matcha": "#8DBF5A"}
    milky = {"oolong": "#E8B98A", "butterfly": "#B1A6E6", "matcha": "#C3DFA0"}
    for t in teas:
        write("cup_" + t, cup(teas[t], False))
        write("cup_" + t + "_milk", cup(milky[t], True))
    write("ice", svg(60, 60, rrect(8, 8, 44, 44, 10, "#E6F7FF", INK, 4) + shine(22, 20, 8, 5)))
    write("drink_cream", svg(110, 50, f'<path d="M8 44 Q10 10 30 20 Q40 0 60 14 Q80 0 88 22 Q104 18 102 44 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'))
    write("drink_peach", svg(110, 50, f'<path d="M8 44 Q10 10 30 20 Q40 0 60 14 Q80 0 88 22 Q104 18 102 44 Z" fill="{PEACH}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'))
    write("drink_blueberry", svg(110, 50, f'<path d="M8 44 Q10 10 30 20 Q40 0 60 14 Q80 0 88 22 Q104 18 102 44 Z" fill="#B9A3E3" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/><circle cx="40" cy="26" r="7" fill="#5A5FB8"/><circle cx="66" cy="22" r="7" fill="#5A5FB8"/>'))
    write("topping_tapioca", svg(24, 24, f'<circle cx="12" cy="12" r="9" fill="#4A3B36" stroke="{INK}" stroke-width="2"/><circle cx="9" cy="9" r="3" fill="#FFFFFF" fill-opacity="0.5"/>'))
    write("topping_apple", svg(24, 24, f'<rect x="3" y="3" width="18" height="18" rx="4" fill="#F3E38A" stroke="{INK}" stroke-width="2"/>'))
    write("milk_hint", svg(56, 56, f'<circle cx="28" cy="28" r="24" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/><path d="M20 16 H36 L38 44 H18 Z" fill="#E6F7FF" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'))
    write("pause", svg(80, 80, f'<rect x="20" y="16" width="14" height="48" rx="6" fill="#FFFFFF"/><rect x="46" y="16" width="14" height="48" rx="6" fill="#FFFFFF"/>'))
    write("customer_icon", svg(70, 70, f'<circle cx="35" cy="24" r="16" fill="{PEACH}" stroke="{INK}" stroke-width="4"/><path d="M8 66 Q10 42 35 42 Q60 42 62 66 Z" fill="{PEACH}" stroke="{INK}" stroke-width="4"/>'))
    write("waste_icon", svg(70, 70, rrect(14, 20, 42, 44, 8, "#B9C4CC", INK, 4) + rrect(8, 10, 54, 12, 6, "#9AA7B0", INK, 4)))
    write("sparkles", svg(300, 160, "".join(star(x, y, r) for x, y, r in ((40, 50, 22), (150, 30, 28), (260, 60, 20), (90, 120, 16), (220, 130, 18)))))
    write("counter_front", svg(1920, 200, f'<rect x="0" y="20" width="1920" height="180" fill="#C98B5E" stroke="{INK}" stroke-width="{SW}"/><rect x="0" y="0" width="1920" height="36" rx="10" fill="#E8B98A" stroke="{INK}" stroke-width="{SW}"/>'))


if __name__ == "__main__":
    main()
