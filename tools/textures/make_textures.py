#!/usr/bin/env python3
"""Draw the game's placeholder pictures into assets/Textures/.

Every picture is white (or light grey shading) on transparent so the game can tint it:

cell.png               rounded-square board cell
block.png              rounded block face with a soft top light
frame.png              rounded frame for nine-slice drawing; frame.slice.json holds its
                       slice border as {"left", "top", "right", "bottom"} in pixels
any.png                wildcard block: a block outline around a star
Blocks/chest.png       gift block overlay: a treasure chest
icon_radiation.png     radiation block overlay: the trefoil
shadow_block.png       shadow block overlay: a hatched rounded square
Blocks/remove_static.png    removable static block face: a block with a crack through it
Blocks/unremove_static.png  unremovable static block face: a plate with a padlock
Blocks/normal_block_FFFFFF.png  the face of a white gift block: a gold block (drawn in colour)

Edges are antialiased by 4 x 4 supersampling. Output is RGBA PNG written with zlib and
struct only, so the same script gives the same bytes everywhere.

Usage: python3 tools/textures/make_textures.py [--out DIR]
"""

import argparse
import math
import os
import struct
import zlib

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SUBSAMPLES = 4

# Nine-slice border of frame.png: the corner radius plus the stroke must sit inside it.
FRAME_SIZE = 64
FRAME_RADIUS = 16
FRAME_STROKE = 6
FRAME_SLICE = 20


# Shapes are predicates over continuous pixel coordinates (x right, y down).

def rounded_rect(cx, cy, half_w, half_h, radius):
    def inside(x, y):
        qx = abs(x - cx) - (half_w - radius)
        qy = abs(y - cy) - (half_h - radius)
        outside = math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - radius
        return outside <= 0.0
    return inside


def circle(cx, cy, radius):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius


def polygon(points):
    """Even-odd fill of a closed polygon."""
    def inside(x, y):
        result = False
        j = len(points) - 1
        for i, (xi, yi) in enumerate(points):
            xj, yj = points[j]
            if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                result = not result
            j = i
        return result
    return inside


def thick_line(points, width):
    """A polyline of the given stroke width, with round joins."""
    half = width / 2.0

    def near(x, y, ax, ay, bx, by):
        dx, dy = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
        return math.hypot(x - ax - t * dx, y - ay - t * dy) <= half
    return lambda x, y: any(near(x, y, *points[i], *points[i + 1]) for i in range(len(points) - 1))


def union(*shapes):
    return lambda x, y: any(s(x, y) for s in shapes)


def subtract(shape, *holes):
    return lambda x, y: shape(x, y) and not any(h(x, y) for h in holes)


def intersect(*shapes):
    return lambda x, y: all(s(x, y) for s in shapes)


def render(size, shape, shade=lambda x, y: 1.0, rgb=(1.0, 1.0, 1.0)):
    """Rows of RGBA bytes: coverage of `shape` as alpha, `shade` (0..1 grey) times `rgb` as colour."""
    rows = []
    step = 1.0 / SUBSAMPLES
    offsets = [(i + 0.5) * step for i in range(SUBSAMPLES)]
    for py in range(size):
        row = bytearray()
        for px in range(size):
            hits = sum(1 for oy in offsets for ox in offsets if shape(px + ox, py + oy))
            alpha = hits / (SUBSAMPLES * SUBSAMPLES)
            grey = shade(px + 0.5, py + 0.5) if alpha > 0 else 1.0
            # Transparent pixels stay white so filtering at the edges never pulls in black.
            r, g, b = (int(round(255 * max(0.0, min(1.0, grey * c)))) if alpha > 0 else 255 for c in rgb)
            row += bytes((r, g, b, int(round(255 * alpha))))
        rows.append(bytes(row))
    return rows


def write_png(path, rows):
    size_y = len(rows)
    size_x = len(rows[0]) // 4

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size_x, size_y, 8, 6, 0, 0, 0)  # 8-bit RGBA, no interlace
    raw = b"".join(b"\x00" + row for row in rows)  # filter type 0 on every row
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as out:
        out.write(data)
    print(f"{os.path.relpath(path, REPO)}: {size_x}x{size_y}, {len(data)} bytes")


def star(cx, cy, outer, inner, points=5):
    corners = []
    for k in range(points * 2):
        r = outer if k % 2 == 0 else inner
        a = -math.pi / 2 + k * math.pi / points
        corners.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return polygon(corners)


def cell():
    size = 96
    return size, rounded_rect(48, 48, 46, 46, 14), lambda x, y: 1.0


def block_shade(size):
    def shade(x, y):
        # Light from above: a brighter top third, darker towards the bottom; a tint stays vivid.
        return 1.0 - 0.18 * (y / size) + (0.0 if y > size * 0.3 else 0.04)
    return shade


def block():
    size = 96
    return size, rounded_rect(48, 48, 45, 45, 18), block_shade(size)


def remove_static():
    # Both static kinds are drawn white; this one shows that a group removed beside it breaks it.
    size = 96
    crack = union(thick_line([(40, 3), (50, 24), (38, 44), (56, 62), (46, 93)], 5.0),
                  thick_line([(38, 44), (20, 52), (12, 68)], 3.5),
                  thick_line([(56, 62), (76, 58), (88, 70)], 3.5))
    return size, subtract(rounded_rect(48, 48, 45, 45, 18), crack), block_shade(size)


def unremove_static():
    # A plate with a padlock in it: nothing but clearing takes this one away.
    size = 96
    shackle = intersect(subtract(circle(48, 42, 15), circle(48, 42, 9)), lambda x, y: y <= 50)
    body = rounded_rect(48, 60, 21, 16, 4)
    keyhole = union(circle(48, 57, 4), rounded_rect(48, 63, 1.8, 6, 0.8))
    lock = union(shackle, subtract(body, keyhole))
    return size, subtract(rounded_rect(48, 48, 45, 45, 12), lock), block_shade(size)


GIFT_GOLD = (0.96, 0.70, 0.22)


def gift_face():
    # Gifts are placed white, and a white chest must stand out: this face is drawn in gold, not tinted.
    size = 96
    return size, rounded_rect(48, 48, 45, 45, 18), block_shade(size), GIFT_GOLD


def frame():
    half = FRAME_SIZE / 2
    outer = rounded_rect(half, half, half - 1, half - 1, FRAME_RADIUS)
    inner = rounded_rect(half, half, half - 1 - FRAME_STROKE, half - 1 - FRAME_STROKE, FRAME_RADIUS - FRAME_STROKE)
    return FRAME_SIZE, subtract(outer, inner), lambda x, y: 1.0


def any_block():
    size = 96
    ring = subtract(rounded_rect(48, 48, 44, 44, 18), rounded_rect(48, 48, 37, 37, 12))
    return size, union(ring, star(48, 50, 30, 13)), lambda x, y: 1.0


def chest():
    size = 96
    lid = rounded_rect(48, 33, 34, 14, 9)
    body = rounded_rect(48, 62, 34, 20, 4)
    seam = rounded_rect(48, 47.5, 36, 1.6, 0.5)  # the gap between lid and body
    lock_plate = rounded_rect(48, 50, 8, 10, 3)
    keyhole = union(circle(48, 49, 2.6), rounded_rect(48, 53.5, 1.2, 3.2, 0.5))
    bands = union(rounded_rect(27, 48, 2.2, 34, 0.5), rounded_rect(69, 48, 2.2, 34, 0.5))
    shape = union(subtract(union(lid, body), seam, bands, rounded_rect(48, 50, 11, 13, 4)),
                  subtract(lock_plate, keyhole))
    return size, shape, lambda x, y: 1.0


def radiation():
    size = 96
    cx = cy = 48.0

    def blade(x, y):
        r = math.hypot(x - cx, y - cy)
        if not 14.0 <= r <= 42.0:
            return False
        # Three 60-degree blades with 60-degree gaps, one pointing up.
        a = (math.degrees(math.atan2(y - cy, x - cx)) + 90.0 + 30.0) % 120.0
        return a < 60.0
    return size, union(circle(cx, cy, 9.0), blade), lambda x, y: 1.0


def shadow_block():
    size = 96
    outline = subtract(rounded_rect(48, 48, 44, 44, 18), rounded_rect(48, 48, 38, 38, 13))

    def stripes(x, y):
        # Diagonal hatching, 12 px apart and 5 px wide.
        return (x + y) % 12.0 < 5.0
    hatch = intersect(rounded_rect(48, 48, 38, 38, 13), stripes)
    return size, union(outline, hatch), lambda x, y: 1.0


PICTURES = [
    ("cell.png", cell),
    ("block.png", block),
    ("frame.png", frame),
    ("any.png", any_block),
    ("Blocks/chest.png", chest),
    ("icon_radiation.png", radiation),
    ("shadow_block.png", shadow_block),
    ("Blocks/remove_static.png", remove_static),
    ("Blocks/unremove_static.png", unremove_static),
    ("Blocks/normal_block_FFFFFF.png", gift_face),
]


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=os.path.join(REPO, "assets", "Textures"))
    args = parser.parse_args()
    for name, make in PICTURES:
        size, shape, shade, *rgb = make()
        write_png(os.path.join(args.out, name), render(size, shape, shade, *rgb))
    with open(os.path.join(args.out, "frame.slice.json"), "w", encoding="ascii") as out:
        b = FRAME_SLICE
        out.write(f'{{"left": {b}, "top": {b}, "right": {b}, "bottom": {b}}}\n')


if __name__ == "__main__":
    main()
