#!/usr/bin/env python3
"""Draws the closet's outfit icons (the atlas "spatPelloOutfits") from the rig's own parts.

Each piece's icon is its rig drawing cropped to where it lies (hair and head pieces on a head, shoes as a pair);
each set's icon shows its first three pieces together. Run it after adding a piece or a set to
assets/definitions/outfits.json or changing a rig part, and commit the result:

    /usr/bin/python3 tools/closet/build_outfit_icons.py
"""
import json
import os
import re

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
PARTS = os.path.join(ROOT, "art", "rigs", "pello")
OUT = os.path.join(ROOT, "spatPelloOutfits")
SIZE = 160

# The rig folders a category's skin draws in, back to front, and the layers drawn under it for context.
LAYERS = {
    "Outfit": [("outfit", None)],
    "Hair": [("hair_back", None), ("head", "head"), ("hair_front", None)],
    "Head": [("head", "head"), ("head_item", None)],
    "Accessories": [("head", "head"), ("accessory", None)],
    "Hand": [("hand_item", None)],
    "Bag": [("bag", None)],
}

NUMBER = re.compile(r"-?\d+(?:\.\d+)?")


def read(folder, name):
    with open(os.path.join(PARTS, folder, name + ".svg"), encoding="utf-8") as f:
        text = f.read()
    defs = re.search(r"<defs>(.*?)</defs>", text, re.S)
    body = re.search(r"</defs>(.*)</svg>", text, re.S) or re.search(r"<svg[^>]*>(.*)</svg>", text, re.S)
    return (defs.group(1) if defs else ""), body.group(1).strip()


def unique(defs, body, prefix):
    for ident in re.findall(r'id="([^"]+)"', defs):
        defs = defs.replace(f'id="{ident}"', f'id="{prefix}_{ident}"')
        body = body.replace(f"url(#{ident})", f"url(#{prefix}_{ident})")
    return defs, body


def bounds(body, shift_y):
    """A rough box around the shapes: the points of the paths and the circles' and ellipses' extents."""
    xs, ys = [], []
    for d in re.findall(r' d="([^"]+)"', body):
        # Absolute commands only: a relative run stays near the point before it, which is counted already.
        for command, args in re.findall(r"([A-Za-z])([^A-Za-z]*)", d):
            nums = [float(n) for n in NUMBER.findall(args)]
            if command in "MLQCTS":
                pairs = zip(nums[0::2], nums[1::2])
            elif command == "A":
                pairs = [(nums[i + 5], nums[i + 6]) for i in range(0, len(nums) - 6, 7)]
            else:
                continue
            for x, y in pairs:
                xs.append(x)
                ys.append(y)
    for tag in re.findall(r"<(?:circle|ellipse)[^>]*>", body):
        get = lambda a: float(m.group(1)) if (m := re.search(rf' {a}="(-?[\d.]+)"', tag)) else None
        cx, cy = get("cx"), get("cy")
        rx = get("r") or get("rx") or 0
        ry = get("r") or get("ry") or 0
        if cx is None or cy is None:
            continue
        xs += [cx - rx, cx + rx]
        ys += [cy - ry, cy + ry]
    return min(xs), min(ys) + shift_y, max(xs), max(ys) + shift_y


def square(box, margin=0.12):
    x0, y0, x1, y1 = box
    side = max(x1 - x0, y1 - y0) * (1 + 2 * margin)
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    return cx - side / 2, cy - side / 2, side


def piece_art(piece):
    """The defs, the drawing and its square box (x, y, side) in the drawing's own units."""
    skin, category = piece["skin"], piece["category"]
    if category == "Shoes":
        defs, body = unique(*read("shoes", skin), skin)
        drawing = f'<g transform="translate(4 0)">{body}</g><g transform="translate(96 0)">{body}</g>'
        return defs, drawing, square((4, 10, 186, 54))
    all_defs, parts, boxes = [], [], []
    for folder, fixed in LAYERS[category]:
        name = fixed or skin
        if not os.path.exists(os.path.join(PARTS, folder, name + ".svg")):
            continue
        defs, body = unique(*read(folder, name), f"{skin}_{folder}")
        all_defs.append(defs)
        parts.append(body)
        if fixed is None:
            boxes.append(bounds(body, 40 if "translate(0 40)" in body else 0))
    if category in ("Hair", "Head", "Accessories"):
        boxes.append((58, 40, 342, 350))  # the head they sit on stays whole
    box = (min(b[0] for b in boxes), min(b[1] for b in boxes), max(b[2] for b in boxes), max(b[3] for b in boxes))
    return "".join(all_defs), "".join(parts), square(box)


def place(art, x, y, size):
    defs, drawing, (bx, by, side) = art
    k = size / side
    return defs, f'<g transform="translate({x:.2f} {y:.2f}) scale({k:.4f}) translate({-bx:.2f} {-by:.2f})">{drawing}</g>'


def svg(defs, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">\n'
            f"  <defs>{defs}</defs>\n  {body}\n</svg>\n")


def main():
    with open(os.path.join(ROOT, "definitions", "outfits.json"), encoding="utf-8") as f:
        records = json.load(f)["records"]
    os.makedirs(OUT, exist_ok=True)
    pieces = {r["id"]: r for r in records if r["kind"] == "piece"}
    written = set()
    for r in records:
        if r["kind"] == "piece":
            defs, body = place(piece_art(r), 0, 0, SIZE)
        else:
            members = [piece_art(pieces[i]) for i in r["items"][:3]]
            spots = [(4, 4, 100), (56, 56, 100), (56, 0, 100)][: len(members)]
            if len(members) == 2:
                spots = [(0, 10, 96), (64, 54, 96)]
            placed = [place(a, *s) for a, s in zip(members, spots)]
            defs = "".join(d for d, _ in placed)
            body = "".join(b for _, b in placed)
        name = r["sprite"]
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg(defs, body))
        written.add(name + ".svg")
    for stale in set(os.listdir(OUT)) - written:
        os.remove(os.path.join(OUT, stale))
    print(f"{len(written)} icons in {os.path.relpath(OUT)}")


if __name__ == "__main__":
    main()
