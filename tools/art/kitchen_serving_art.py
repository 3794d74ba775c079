#!/usr/bin/env python3
"""Draws the kitchen's serving SVGs: the cup and its layers, mochi pieces, baked items per oven level, the ovens'
fire, smoke and timers, the tea gauge, the bin's lid and fill bar, and the refill prompts.

Run from the repository root: python3 tools/art/kitchen_serving_art.py. The files under assets/art/kitchen/serving/ are
its output.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from kitchen_art import INK, CREAM, PEACH, BERRY, PAPER, GOLD, SW, svg, shadow, rrect, shine, star  # noqa: E402

OUT = "assets/art/kitchen/serving"

TEAS = {"oolong": "#C9823F", "butterfly": "#6E7FE0", "matcha": "#8DBF5A"}
MILK_TEAS = {"oolong": "#E0B07C", "butterfly": "#B7A6EC", "matcha": "#C6DE9A"}
MILK = "#FFF8EE"


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(text)


# --- the cup (120 x 150): the glass behind, the liquid inside, the rim and shine in front ------------------------

GLASS = "M16 28 L104 28 L94 138 Q60 148 26 138 Z"
INSIDE = "M22 40 L98 40 L90 132 Q60 141 30 132 Z"


def cup():
    write("cup_glass", svg(120, 150, f'<path d="{GLASS}" fill="#FFFFFF" fill-opacity="0.75"/>'))
    write("cup_shadow", svg(120, 30, f'<ellipse cx="60" cy="15" rx="52" ry="10" fill="{INK}" fill-opacity="0.2"/>'))
    write("cup_straw", svg(120, 150, f'<rect x="70" y="0" width="12" height="120" rx="6" fill="{BERRY}" stroke="{INK}" stroke-width="4"/>'))
    front = f'<path d="{GLASS}" fill="none" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
    front += rrect(8, 18, 104, 16, 8, PAPER)
    front += f'<ellipse cx="34" cy="70" rx="7" ry="22" fill="#FFFFFF" fill-opacity="0.5"/>'
    write("cup_front", svg(120, 150, front))
    for name, color in TEAS.items():
        write("liquid_" + name, svg(120, 150, f'<path d="{INSIDE}" fill="{color}"/>' + shine(40, 60, 6, 14)))
    for name, color in MILK_TEAS.items():
        write("liquid_" + name + "_milk", svg(120, 150, f'<path d="{INSIDE}" fill="{color}"/>'
                                               f'<path d="M26 62 Q60 54 96 62" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="6"/>'))
    write("liquid_milk", svg(120, 150, f'<path d="{INSIDE}" fill="{MILK}"/><path d="M26 62 Q60 54 96 62" fill="none" stroke="#F1E2CC" stroke-width="5"/>'))
    ice = ""
    for (x, y, r) in [(36, 56, -12), (64, 50, 8), (50, 80, 18), (78, 78, -6)]:
        ice += (f'<rect x="{x - 13}" y="{y - 13}" width="26" height="26" rx="6" transform="rotate({r} {x} {y})" fill="#E6F7FF" '
                f'fill-opacity="0.9" stroke="{INK}" stroke-width="3"/>')
    write("ice_layer", svg(120, 150, ice))
    write("cream_layer", svg(120, 60, f'<path d="M14 50 Q10 26 34 24 Q40 4 60 10 Q80 2 88 22 Q112 24 106 50 Z" fill="{PAPER}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
                                      f'<circle cx="60" cy="12" r="7" fill="{BERRY}" stroke="{INK}" stroke-width="3"/>'))
    berries = "".join(f'<circle cx="{x}" cy="{y}" r="11" fill="#5B6FC8" stroke="{INK}" stroke-width="3"/><circle cx="{x - 3}" cy="{y - 4}" r="3" fill="#FFFFFF" fill-opacity="0.6"/>'
                      for (x, y) in [(34, 42), (56, 34), (78, 42), (46, 22), (68, 20)])
    write("blueberry_layer", svg(120, 60, f'<path d="M16 52 Q60 36 104 52 Z" fill="{PAPER}" stroke="{INK}" stroke-width="4"/>' + berries))
    jelly = "".join(f'<rect x="{x}" y="{y}" width="22" height="22" rx="6" fill="#FFB38A" fill-opacity="0.9" stroke="{INK}" stroke-width="3"/>'
                    for (x, y) in [(24, 30), (50, 22), (76, 30), (38, 8), (62, 6)])
    write("jelly_layer", svg(120, 60, jelly))
    for i, color in enumerate(["#9BD37A", "#F7D46A"]):
        write(f"apple_piece_{i}", svg(30, 30, f'<rect x="3" y="3" width="24" height="24" rx="5" fill="{color}" stroke="{INK}" stroke-width="3"/>'
                                      f'<rect x="7" y="7" width="8" height="8" rx="2" fill="#FFFFFF" fill-opacity="0.5"/>'))
    for i, color in enumerate(["#4A3B36", "#6B4A3A"]):
        write(f"tapioca_pearl_{i}", svg(30, 30, f'<circle cx="15" cy="15" r="12" fill="{color}" stroke="{INK}" stroke-width="2"/><circle cx="11" cy="10" r="3.5" fill="#FFFFFF" fill-opacity="0.55"/>'))
    write("pour", svg(60, 60, f'<path d="M30 6 Q48 32 46 40 A16 16 0 0 1 14 40 Q12 32 30 6 Z" fill="{TEAS["oolong"]}" stroke="{INK}" stroke-width="4"/>' + shine(24, 36, 4, 7)))


# --- pieces on the counters -------------------------------------------------------------------------------------

MOCHI = {"sakura": ("#FFC9D8", "#E86A7E"), "wagashi": ("#B9E3A6", "#6FA85A"), "mizuyokan": ("#8B5A44", "#C98B5E"),
         "bunny": ("#FFFFFF", "#FFB38A")}


def mochi():
    for name, (body, accent) in MOCHI.items():
        b = f'<ellipse cx="40" cy="46" rx="32" ry="26" fill="{body}" stroke="{INK}" stroke-width="5"/>'
        if name == "sakura":
            b += f'<circle cx="40" cy="36" r="7" fill="{accent}"/><ellipse cx="30" cy="22" rx="10" ry="5" fill="#8DBF5A" stroke="{INK}" stroke-width="3"/>'
        elif name == "wagashi":
            b += f'<path d="M22 42 Q40 28 58 42" fill="none" stroke="{accent}" stroke-width="5" stroke-linecap="round"/>'
        elif name == "mizuyokan":
            b = rrect(10, 22, 60, 44, 10, body, INK, 5) + f'<rect x="16" y="28" width="48" height="10" rx="5" fill="{accent}" fill-opacity="0.7"/>'
        else:
            b += (f'<ellipse cx="28" cy="18" rx="7" ry="14" fill="{body}" stroke="{INK}" stroke-width="4"/>'
                  f'<ellipse cx="52" cy="18" rx="7" ry="14" fill="{body}" stroke="{INK}" stroke-width="4"/>'
                  f'<ellipse cx="40" cy="46" rx="32" ry="26" fill="{body}" stroke="{INK}" stroke-width="5"/>'
                  f'<circle cx="31" cy="44" r="3.5" fill="{INK}"/><circle cx="49" cy="44" r="3.5" fill="{INK}"/>'
                  f'<ellipse cx="24" cy="52" rx="5" ry="3" fill="{accent}"/><ellipse cx="56" cy="52" rx="5" ry="3" fill="{accent}"/>')
        write("mochi_" + name, svg(80, 80, b + shine(26, 36, 6, 4)))
    write("ice_cube", svg(50, 50, f'<rect x="5" y="5" width="40" height="40" rx="9" fill="#E6F7FF" stroke="{INK}" stroke-width="4"/>' + shine(18, 16, 7, 4)))
    for name, color in [("cream", PAPER), ("jelly", PEACH), ("blueberry", "#5B6FC8")]:
        write("portion_" + name, svg(50, 50, f'<ellipse cx="25" cy="38" rx="20" ry="8" fill="{INK}" fill-opacity="0.15"/>'
                                           f'<path d="M8 32 Q8 12 25 10 Q42 12 42 32 Z" fill="{color}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
                                     + shine(18, 20, 4, 3)))


# --- baked items per oven level: cooked and burned --------------------------------------------------------------

def deco(level, cx, cy):
    out = ""
    if level >= 1:
        out += "".join(f'<ellipse cx="{cx + dx}" cy="{cy + dy}" rx="3" ry="2" fill="{PAPER}"/>' for dx, dy in [(-14, -6), (0, -10), (12, -4), (-4, 6)])
    if level >= 2:
        out += f'<path d="M{cx - 26} {cy + 12} Q{cx} {cy + 22} {cx + 26} {cy + 12}" fill="none" stroke="{BERRY}" stroke-width="6" stroke-linecap="round"/>'
    if level >= 3:
        out += star(cx + 30, cy - 22, 11)
    return out


def baked():
    for level in range(4):
        for burned in (False, True):
            body = "#5A3E30" if burned else "#E9A94E"
            edge = "#2E211B" if burned else INK
            suffix = ("burned_" if burned else "cooked_") + str(level)
            fish = (f'<path d="M18 50 Q40 18 86 26 Q108 30 116 50 Q108 70 86 74 Q40 82 18 50 Z" fill="{body}" stroke="{edge}" stroke-width="5"/>'
                    f'<path d="M116 50 L138 30 Q134 50 138 70 Z" fill="{body}" stroke="{edge}" stroke-width="5" stroke-linejoin="round"/>'
                    f'<circle cx="36" cy="44" r="5" fill="{edge}"/>'
                    f'<path d="M60 38 Q66 50 60 62 M76 36 Q82 50 76 64 M92 38 Q98 50 92 62" fill="none" stroke="{edge}" stroke-width="3" stroke-opacity="0.5"/>')
            waffle = (f'<rect x="14" y="14" width="112" height="72" rx="18" fill="{body}" stroke="{edge}" stroke-width="5"/>'
                      f'<path d="M42 18 V82 M70 18 V82 M98 18 V82 M18 40 H122 M18 62 H122" stroke="{edge}" stroke-width="4" stroke-opacity="0.45"/>')
            if burned:
                smoke = f'<path d="M54 12 Q46 4 56 -2 M84 12 Q76 4 86 -2" fill="none" stroke="#9A9A9A" stroke-width="4" stroke-linecap="round"/>'
                fish += smoke
                waffle += smoke
            else:
                fish += deco(level, 74, 50) + shine(54, 36, 10, 5)
                waffle += deco(level, 70, 50) + shine(40, 28, 10, 5)
            write("taiyaki_" + suffix, svg(140, 100, fish))
            write("waffle_" + suffix, svg(140, 100, waffle))


# --- oven parts, timers, gauges, bin, prompts -------------------------------------------------------------------

def parts():
    write("oven_door", svg(200, 200, shadow(100, 190, 86) + rrect(14, 66, 172, 120, 26, "#D7C2A8")
                           + rrect(34, 86, 132, 70, 20, "#8F7A66") + f'<circle cx="100" cy="172" r="7" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>'
                           + shine(52, 96, 14, 8)))
    flames = (f'<path d="M40 90 Q20 60 44 36 Q44 56 58 58 Q52 26 80 6 Q78 40 96 46 Q100 28 112 22 Q128 56 106 90 Z" fill="#FF8A3D" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
              f'<path d="M60 88 Q50 70 64 56 Q66 70 76 70 Q74 52 88 42 Q100 66 90 88 Z" fill="{GOLD}"/>')
    write("fire", svg(150, 100, flames))
    puffs = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#B9B1AA" fill-opacity="0.85" stroke="#7D726A" stroke-width="3"/>'
                    for (x, y, r) in [(50, 80, 30), (90, 60, 36), (134, 80, 28), (100, 30, 26), (60, 36, 20)])
    write("smoke", svg(180, 120, puffs))
    sparks = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{c}"/>' for (x, y, r, c) in
                     [(20, 70, 5, GOLD), (40, 30, 4, "#FF8A3D"), (70, 12, 5, GOLD), (100, 40, 4, "#FF8A3D"), (130, 20, 5, GOLD), (150, 60, 4, "#FF8A3D")])
    write("sparks", svg(170, 90, sparks))
    write("timer_back", svg(90, 90, f'<circle cx="45" cy="45" r="40" fill="{PAPER}" stroke="{INK}" stroke-width="{SW}"/>'))
    write("timer_cooking", svg(90, 90, f'<circle cx="45" cy="45" r="32" fill="#8DCB6A"/>'))
    write("timer_burning", svg(90, 90, f'<circle cx="45" cy="45" r="32" fill="#E8573E"/>'))
    write("timer_refill", svg(90, 90, f'<circle cx="45" cy="45" r="32" fill="#8FD0EC"/>'))
    write("timer_hand", svg(90, 90, f'<circle cx="45" cy="45" r="6" fill="{INK}"/><path d="M45 45 V18" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'))
    write("done_check", svg(80, 80, f'<circle cx="40" cy="40" r="34" fill="#8DCB6A" stroke="{INK}" stroke-width="{SW}"/>'
                                   f'<path d="M24 41 L36 53 L58 28" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>'))
    write("reload", svg(90, 90, f'<circle cx="45" cy="45" r="38" fill="{GOLD}" stroke="{INK}" stroke-width="{SW}"/>'
                               f'<path d="M62 38 A19 19 0 1 0 63 52" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'
                               f'<path d="M54 26 L66 38 L50 42 Z" fill="{INK}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'))
    write("hand", svg(80, 100, f'<path d="M30 8 Q40 4 42 14 L44 46 Q54 40 60 46 Q70 42 74 52 L72 76 Q68 94 48 94 L36 94 Q20 92 16 74 L12 58 Q10 48 20 50 L28 58 L26 16 Q26 10 30 8 Z" '
                             f'fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'))
    write("gauge_back", svg(30, 120, rrect(3, 3, 24, 114, 12, PAPER, INK, 4)))
    write("gauge_fill", svg(20, 110, f'<rect x="0" y="0" width="20" height="110" rx="8" fill="#C9823F"/>'))
    # Drawn over the bin's own lid, in its colours, so it can swing open.
    write("bin_lid", svg(130, 46, rrect(49, 1, 32, 18, 8, "#CFEFEA", INK, 4) + rrect(3, 15, 124, 28, 14, "#CFEFEA")))
    write("bar_back", svg(160, 30, rrect(3, 3, 154, 24, 12, PAPER, INK, 4)))
    write("bar_fill", svg(150, 20, f'<rect x="0" y="0" width="150" height="20" rx="10" fill="{BERRY}"/>'))
    write("hint", svg(80, 80, f'<path d="M40 70 L14 36 L30 36 L30 8 L50 8 L50 36 L66 36 Z" fill="{GOLD}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'))


def main():
    cup()
    mochi()
    baked()
    parts()


if __name__ == "__main__":
    main()
