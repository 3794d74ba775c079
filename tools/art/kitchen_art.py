#!/usr/bin/env python3
"""Draws the kitchen's SVGs (room, stations per level, shop parts, powerup icons) in the kitchen palette.

Run from the repository root: python3 tools/art/kitchen_art.py. The files under assets/art/kitchen/ are its output.
"""
import json
import os

OUT = "assets/art/kitchen"
INK = "#5B3A29"
CREAM, PEACH, BERRY = "#FFE9C7", "#FFB38A", "#E86A7E"
PAPER, SAND, BORDER = "#FFF6E5", "#FBE8C8", "#E2B98A"
GOLD = "#F5C04A"
SW = 6


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n'


def write(path, text):
    full = os.path.join(OUT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(text)


def shadow(cx, cy, rx, ry=10):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="0.18"/>'


def rrect(x, y, w, h, r, fill, stroke=INK, sw=SW, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}" stroke="{stroke}" stroke-width="{sw}" {extra}/>'


def shine(x, y, rx, ry):
    return f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#FFFFFF" fill-opacity="0.45"/>'


def star(cx, cy, r, fill=GOLD):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.5
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{fill}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'


def level_marks(level):
    """What an upgrade adds to every station: a ribbon, then gold trim, then a star badge."""
    out = ""
    if level >= 1:
        out += f'<path d="M30 176 Q100 190 170 176" fill="none" stroke="{BERRY}" stroke-width="10" stroke-linecap="round"/>'
    if level >= 2:
        out += f'<circle cx="30" cy="40" r="9" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>'
    if level >= 3:
        out += star(172, 34, 20)
    return out


# --- the stations, drawn in a 200 x 200 box --------------------------------------------------------------------

def teapot(color, level):
    body = 118 + level * 6
    b = shadow(100, 188, 70)
    b += f'<path d="M150 110 Q190 96 182 70" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
    b += f'<path d="M150 110 Q190 96 182 70" fill="none" stroke="{color}" stroke-width="7" stroke-linecap="round"/>'
    b += f'<path d="M50 100 Q14 110 30 150" fill="none" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
    b += f'<ellipse cx="100" cy="{188 - body / 2}" rx="{60 + level * 3}" ry="{body / 2}" fill="{color}" stroke="{INK}" stroke-width="{SW}"/>'
    b += rrect(70, 188 - body - 16, 60, 24, 12, CREAM)
    b += f'<circle cx="100" cy="{188 - body - 22}" r="10" fill="{PEACH}" stroke="{INK}" stroke-width="4"/>'
    b += shine(78, 188 - body * 0.7, 14, 20)
    if level >= 1:
        b += f'<path d="M48 {188 - body / 2} Q100 {200 - body / 2} 152 {188 - body / 2}" fill="none" stroke="{CREAM}" stroke-width="8"/>'
    return b + level_marks(level)


def milk(level):
    b = shadow(100, 190, 56)
    b += rrect(52, 60 - level * 4, 96, 128 + level * 4, 18, "#FFFFFF")
    b += f'<path d="M52 {80 - level * 4} L100 {30 - level * 4} L148 {80 - level * 4}" fill="#FFFFFF" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
    b += rrect(66, 104, 68, 46, 12, "#8FD0EC", sw=4)
    b += f'<circle cx="100" cy="127" r="12" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>'
    b += shine(70, 90, 8, 16)
    return b + level_marks(level)


def icebox(level):
    w = 150 + level * 8
    x = 100 - w / 2
    b = shadow(100, 188, w / 2)
    b += rrect(x, 70, w, 116, 22, "#CFEFEA")
    b += rrect(x - 6, 52, w + 12, 34, 16, "#8FD0EC")
    for i, cx in enumerate((70, 100, 130)):
        b += rrect(cx - 14, 112 + (i % 2) * 10, 28, 28, 8, "#FFFFFF", sw=3, extra='fill-opacity="0.85"')
    b += shine(x + 28, 100, 10, 18)
    return b + level_marks(level)


def topping_box(fill, dots, level):
    b = shadow(100, 186, 76)
    b += rrect(26, 84, 148, 100, 24, SAND)
    b += f'<ellipse cx="100" cy="88" rx="70" ry="20" fill="{fill}" stroke="{INK}" stroke-width="5"/>'
    for (dx, dy) in ((70, 84), (96, 80), (122, 86), (84, 92), (112, 92)):
        b += f'<circle cx="{dx}" cy="{dy}" r="{8 + level}" fill="{dots}" stroke="{INK}" stroke-width="3"/>'
    b += rrect(60, 126, 80, 34, 14, "#FFFFFF", sw=3)
    b += shine(48, 120, 8, 18)
    return b + level_marks(level)


def drink_topping(fill, level):
    b = shadow(100, 188, 52)
    b += f'<path d="M56 70 L144 70 L134 184 L66 184 Z" fill="#FFFFFF" fill-opacity="0.9" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
    b += f'<path d="M60 {110 - level * 8} L140 {110 - level * 8} L134 184 L66 184 Z" fill="{fill}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    b += rrect(48, 50, 104, 28, 12, PEACH)
    b += shine(74, 130, 7, 24)
    return b + level_marks(level)


def oven(kind, level):
    b = shadow(100, 190, 86)
    b += rrect(14, 66, 172, 120, 26, PEACH if kind == "Taiyaki" else BERRY)
    b += rrect(34, 86, 132, 70, 20, "#FFFFFF")
    if kind == "Taiyaki":
        b += f'<path d="M58 121 Q80 96 118 110 L140 100 L136 121 L140 142 L118 132 Q80 146 58 121 Z" fill="{GOLD}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
        b += f'<circle cx="74" cy="118" r="4" fill="{INK}"/>'
    else:
        b += rrect(62, 96, 76, 50, 10, GOLD, sw=4)
        b += f'<path d="M81 96 V146 M100 96 V146 M119 96 V146 M62 121 H138" stroke="{INK}" stroke-width="3" stroke-opacity="0.6"/>'
    for i in range(1 + level):
        b += f'<circle cx="{40 + i * 20}" cy="172" r="6" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>'
    b += rrect(150, 40, 20, 32, 8, CREAM, sw=4)
    b += shine(40, 80, 12, 8)
    return b + level_marks(level)


def cups(level):
    b = shadow(100, 190, 52)
    n = 3 + level
    for i in range(n):
        y = 178 - i * 22
        b += f'<path d="M62 {y - 34} L138 {y - 34} L130 {y} L70 {y} Z" fill="{CREAM if i % 2 else "#FFFFFF"}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
    b += f'<path d="M118 {178 - n * 22 - 30} L132 {178 - n * 22 - 60}" stroke="{BERRY}" stroke-width="8" stroke-linecap="round"/>'
    return b + level_marks(level)


def tray(level):
    b = shadow(100, 166, 90, 12)
    b += rrect(10, 96, 180, 60, 26, PEACH if level < 2 else GOLD)
    b += rrect(30, 106, 140, 36, 18, CREAM, sw=4)
    b += rrect(16, 112, 20, 28, 10, "#FFFFFF", sw=4)
    b += rrect(164, 112, 20, 28, 10, "#FFFFFF", sw=4)
    return b + level_marks(level)


def mochi(fill, top, level):
    b = shadow(100, 184, 82)
    b += f'<ellipse cx="100" cy="170" rx="86" ry="18" fill="{SAND}" stroke="{INK}" stroke-width="5"/>'
    count = 2 + level
    for i in range(count):
        cx = 100 + (i - (count - 1) / 2) * 44
        b += f'<ellipse cx="{cx}" cy="146" rx="26" ry="22" fill="{fill}" stroke="{INK}" stroke-width="5"/>'
        b += top(cx)
        b += shine(cx - 9, 138, 5, 6)
    return b + level_marks(level)


def sakura_top(cx):
    return f'<circle cx="{cx}" cy="128" r="6" fill="{BERRY}" stroke="{INK}" stroke-width="2"/>'


def leaf_top(cx):
    return f'<path d="M{cx - 10} 128 Q{cx} 114 {cx + 10} 128 Q{cx} 134 {cx - 10} 128 Z" fill="#6FB35A" stroke="{INK}" stroke-width="2"/>'


def block_top(cx):
    return f'<rect x="{cx - 8}" y="122" width="16" height="10" rx="3" fill="#A86A3D" stroke="{INK}" stroke-width="2"/>'


def bunny_top(cx):
    return (f'<ellipse cx="{cx - 8}" cy="122" rx="5" ry="12" fill="#FFFFFF" stroke="{INK}" stroke-width="2"/>'
            f'<ellipse cx="{cx + 8}" cy="122" rx="5" ry="12" fill="#FFFFFF" stroke="{INK}" stroke-width="2"/>')


def trash(level):
    b = shadow(100, 190, 58)
    b += f'<path d="M48 70 L152 70 L140 184 L60 184 Z" fill="#7FB8A4" stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round"/>'
    b += rrect(38, 48, 124, 28, 14, "#CFEFEA")
    b += rrect(84, 34, 32, 18, 8, "#CFEFEA", sw=4)
    b += f'<path d="M78 96 V164 M100 96 V164 M122 96 V164" stroke="{INK}" stroke-width="4" stroke-linecap="round" stroke-opacity="0.5"/>'
    return b + level_marks(level)


STATIONS = {
    "tea_oolong": lambda l: teapot("#C98B55", l),
    "tea_thai": lambda l: teapot("#7B8FE0", l),
    "tea_matcha": lambda l: teapot("#9ED27E", l),
    "milk": milk,
    "icebox": icebox,
    "toppingbox_tapioca": lambda l: topping_box("#A86A3D", "#3E2A1F", l),
    "toppingbox_apple": lambda l: topping_box("#FFE08A", "#F4D35E", l),
    "drinktopping_jelly": lambda l: drink_topping(PEACH, l),
    "drinktopping_cream": lambda l: drink_topping("#FFFFFF", l),
    "drinktopping_blueberry": lambda l: drink_topping("#8E7BD9", l),
    "taiyaki": lambda l: oven("Taiyaki", l),
    "waffle": lambda l: oven("Waffle", l),
    "cups": cups,
    "trays": tray,
    "mochi_sakura": lambda l: mochi("#FFD1DC", sakura_top, l),
    "mochi_wagashi": lambda l: mochi("#FFF2B3", leaf_top, l),
    "mochi_mizuyokan": lambda l: mochi("#B7E3C4", block_top, l),
    "mochi_bunny": lambda l: mochi("#FFFFFF", bunny_top, l),
    "trash_can": trash,
}


def room(band):
    walls = [("#FFE9C7", "#FFD9A8"), ("#FFD7C2", "#FFB38A"), ("#E6D9F2", "#C9B4E6")][band]
    window = ["#BFE6F5", "#FFC59E", "#3E4A7A"][band]
    b = ('<defs><linearGradient id="wall" x1="0" y1="0" x2="0" y2="1">'
         f'<stop offset="0" stop-color="{walls[0]}"/><stop offset="1" stop-color="{walls[1]}"/></linearGradient></defs>')
    b += '<rect width="1920" height="1080" fill="url(#wall)"/>'
    # tiles behind the counter
    for x in range(0, 1920, 120):
        b += f'<rect x="{x + 6}" y="560" width="108" height="120" rx="16" fill="#FFFFFF" fill-opacity="0.28"/>'
    # two windows with curtains
    for wx in (260, 1460):
        b += rrect(wx, 110, 200, 170, 40, window)
        b += f'<path d="M{wx + 100} 116 V274 M{wx + 6} 195 H{wx + 194}" stroke="{INK}" stroke-width="6"/>'
        b += f'<path d="M{wx - 20} 100 Q{wx + 30} 200 {wx - 10} 300 L{wx - 30} 300 Z" fill="{BERRY}" stroke="{INK}" stroke-width="5"/>'
        b += f'<path d="M{wx + 220} 100 Q{wx + 170} 200 {wx + 210} 300 L{wx + 230} 300 Z" fill="{BERRY}" stroke="{INK}" stroke-width="5"/>'
    if band == 2:
        for (sx, sy) in ((300, 150), (400, 230), (1500, 140), (1610, 240)):
            b += star(sx, sy, 10, "#FFE9A8")
    # bunting
    b += '<path d="M0 40 Q480 110 960 40 Q1440 110 1920 40" fill="none" stroke="#5B3A29" stroke-width="5"/>'
    for i in range(16):
        x = 60 + i * 120
        y = 40 + 55 * (1 - ((x % 960) / 480 - 1) ** 2)
        col = [PEACH, BERRY, "#8FD0EC", GOLD][i % 4]
        b += f'<path d="M{x - 26} {y} L{x + 26} {y} L{x} {y + 44} Z" fill="{col}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
    # the shelf
    b += rrect(80, 470, 1760, 34, 16, "#C98B55")
    b += shadow(960, 512, 880, 8)
    # the counter
    b += rrect(-20, 760, 1960, 60, 24, "#C98B55")
    b += f'<rect x="0" y="812" width="1920" height="268" fill="#A86A3D" stroke="{INK}" stroke-width="6"/>'
    for x in range(40, 1920, 240):
        b += rrect(x, 850, 200, 190, 28, "#C98B55", sw=5)
        b += f'<circle cx="{x + 100}" cy="880" r="9" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>'
    return svg(1920, 1080, b)


def backdrop(band):
    """What shows around the room on screens wider or taller than it: its wall above, its counter's wood below."""
    walls = [("#FFE9C7", "#FFD9A8"), ("#FFD7C2", "#FFB38A"), ("#E6D9F2", "#C9B4E6")][band]
    b = ('<defs><linearGradient id="wall" x1="0" y1="0" x2="0" y2="1">'
         f'<stop offset="0" stop-color="{walls[0]}"/><stop offset="1" stop-color="{walls[1]}"/></linearGradient></defs>')
    b += '<rect width="192" height="76" fill="url(#wall)"/><rect y="76" width="192" height="32" fill="#A86A3D"/>'
    return svg(192, 108, b).replace("<svg ", '<svg preserveAspectRatio="none" ', 1)


def main():
    for band in range(3):
        write(f"room/background_{band}.svg", room(band))
        write(f"room/backdrop_{band}.svg", backdrop(band))
    write("room/lock.svg", svg(84, 96,
        '<path d="M22 44 V30 A20 20 0 0 1 62 30 V44" fill="none" stroke="#5B3A29" stroke-width="10" stroke-linecap="round"/>'
        + rrect(8, 40, 68, 50, 16, GOLD) + '<circle cx="42" cy="62" r="7" fill="#5B3A29"/><rect x="39" y="62" width="6" height="14" rx="3" fill="#5B3A29"/>'))
    write("room/upgrade_button.svg", svg(76, 76,
        f'<circle cx="38" cy="40" r="32" fill="{INK}" fill-opacity="0.18"/><circle cx="38" cy="36" r="32" fill="#59B36B" stroke="{INK}" stroke-width="5"/>'
        '<path d="M38 18 L56 38 H45 V54 H31 V38 H20 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>'))
    for name, draw in STATIONS.items():
        levels = 4 if name in ("tea_oolong", "tea_thai", "tea_matcha", "taiyaki", "waffle") else 3
        for level in range(levels):
            write(f"stations/{name}_{level}.svg", svg(200, 200, draw(level)))
    write("shop/row.svg", svg(400, 214, f'<rect x="8" y="14" width="384" height="196" rx="44" fill="{INK}" fill-opacity="0.14"/>' + rrect(6, 6, 388, 196, 44, CREAM, BORDER)))
    write("shop/row.json", json.dumps({"border": [60, 60, 60, 60]}) + "\n")
    write("shop/title_box.svg", svg(200, 66, rrect(4, 4, 192, 58, 28, "#FFFFFF", BORDER, 5)))
    write("shop/title_box.json", json.dumps({"border": [34, 30, 34, 30]}) + "\n")
    write("shop/arrow.svg", svg(70, 56, f'<path d="M6 20 H40 V6 L64 28 L40 50 V36 H6 Z" fill="{PEACH}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'))
    write("shop/no_stats.svg", svg(150, 44, "".join(f'<circle cx="{25 + i * 50}" cy="22" r="11" fill="{c}" stroke="{INK}" stroke-width="4"/>' for i, c in enumerate((PEACH, BERRY, GOLD)))))
    write("shop/stars.svg", svg(220, 220, star(110, 100, 46) + star(44, 150, 24) + star(176, 150, 24) + star(60, 50, 16) + star(170, 46, 18)))
    write("shop/discount_badge.svg", svg(150, 150,
        f'<circle cx="75" cy="80" r="66" fill="{INK}" fill-opacity="0.18"/><circle cx="75" cy="75" r="66" fill="{BERRY}" stroke="{INK}" stroke-width="6"/>'
        '<circle cx="52" cy="55" r="12" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><circle cx="98" cy="97" r="12" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/>'
        '<path d="M100 48 L50 104" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>'))
    tabs = {
        "drinks": teapot("#C98B55", 0),
        "toppings": topping_box("#A86A3D", "#3E2A1F", 0),
        "mochi": mochi("#FFD1DC", sakura_top, 0),
        "baking": oven("Waffle", 0),
        "other": trash(0),
    }
    for name, body in tabs.items():
        write(f"shop/tab_{name}.svg", svg(200, 200, body).replace('width="200" height="200"', 'width="120" height="120"', 1))
    icons = {
        "life_saver": f'<circle cx="80" cy="84" r="60" fill="{INK}" fill-opacity="0.16"/><circle cx="80" cy="80" r="60" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
                      f'<path d="M80 34 V48 M80 112 V126 M34 80 H48 M112 80 H126" stroke="{BERRY}" stroke-width="12" stroke-linecap="round"/>'
                      f'<path d="M80 80 L80 52 M80 80 L100 92" stroke="{INK}" stroke-width="8" stroke-linecap="round"/><circle cx="80" cy="80" r="7" fill="{INK}"/>',
        "ingredient_helper": f'<circle cx="80" cy="84" r="60" fill="{INK}" fill-opacity="0.16"/><circle cx="80" cy="80" r="60" fill="#9ED27E" stroke="{INK}" stroke-width="6"/>'
                             + rrect(48, 64, 64, 52, 14, SAND, sw=5) + f'<ellipse cx="80" cy="64" rx="32" ry="10" fill="#A86A3D" stroke="{INK}" stroke-width="4"/>'
                             + f'<path d="M80 26 V50 M68 38 H92" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round"/>',
        "calming_music": f'<circle cx="80" cy="84" r="60" fill="{INK}" fill-opacity="0.16"/><circle cx="80" cy="80" r="60" fill="#8FD0EC" stroke="{INK}" stroke-width="6"/>'
                         f'<path d="M64 104 V46 L110 36 V92" fill="none" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
                         f'<ellipse cx="56" cy="106" rx="14" ry="11" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/><ellipse cx="102" cy="94" rx="14" ry="11" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>',
    }
    for name, body in icons.items():
        write(f"powerups/{name}.svg", svg(160, 160, body))


if __name__ == "__main__":
    main()
