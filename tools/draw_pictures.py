#!/usr/bin/env python3
"""Draws the game's small UI pictures into content/textures/icons as PNG files (no packages needed).

Each picture is a list of flat shapes with a dark outline, painted with anti-aliased edges from signed distances.
Run it again after changing a picture: python3 tools/draw_pictures.py
"""
import math
import os
import struct
import zlib

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "textures", "icons")

INK = (0.10, 0.10, 0.15)
STEEL = (0.86, 0.90, 0.95)
STEEL_DARK = (0.62, 0.68, 0.76)
GOLD = (0.99, 0.78, 0.25)
WOOD = (0.72, 0.45, 0.22)
WOOD_DARK = (0.50, 0.30, 0.15)
LEATHER = (0.48, 0.28, 0.16)
STRING = (0.96, 0.93, 0.85)
VIOLET = (0.70, 0.45, 1.00)
CYAN = (0.55, 0.88, 1.00)
GREEN = (0.34, 0.80, 0.38)
GREY = (0.42, 0.45, 0.52)
WHITE = (1.0, 1.0, 1.0)
RED = (0.92, 0.30, 0.28)


# Signed distances (negative inside) in picture pixels.
def circle(cx, cy, r):
    return lambda x, y: math.hypot(x - cx, y - cy) - r


def segment(ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    length2 = dx * dx + dy * dy or 1e-9

    def d(x, y):
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / length2))
        return math.hypot(x - ax - t * dx, y - ay - t * dy) - r

    return d


def polygon(points):
    n = len(points)

    def d(x, y):
        best = float("inf")
        inside = False
        for i in range(n):
            ax, ay = points[i]
            bx, by = points[(i + 1) % n]
            ex, ey = bx - ax, by - ay
            t = max(0.0, min(1.0, ((x - ax) * ex + (y - ay) * ey) / ((ex * ex + ey * ey) or 1e-9)))
            best = min(best, math.hypot(x - ax - t * ex, y - ay - t * ey))
            if (ay > y) != (by > y) and x < ax + (y - ay) * ex / (by - ay):
                inside = not inside
        return -best if inside else best

    return d


def arc(cx, cy, r, a0, a1, w, steps=28):
    parts = []
    for i in range(steps):
        t0 = math.radians(a0 + (a1 - a0) * i / steps)
        t1 = math.radians(a0 + (a1 - a0) * (i + 1) / steps)
        parts.append(segment(cx + r * math.cos(t0), cy + r * math.sin(t0), cx + r * math.cos(t1), cy + r * math.sin(t1), w))
    return lambda x, y: min(p(x, y) for p in parts)


def rounded_box(x0, y0, x1, y1, r):
    cx, cy, hx, hy = (x0 + x1) / 2, (y0 + y1) / 2, (x1 - x0) / 2 - r, (y1 - y0) / 2 - r

    def d(x, y):
        qx, qy = abs(x - cx) - hx, abs(y - cy) - hy
        return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r

    return d


def subtract(a, b):
    return lambda x, y: max(a(x, y), -b(x, y))


def union(*shapes):
    return lambda x, y: min(s(x, y) for s in shapes)


class Picture:
    def __init__(self, width, height):
        self.w, self.h = width, height
        self.px = [[0.0, 0.0, 0.0, 0.0] for _ in range(width * height)]

    def fill(self, shape, colour, outline=0.0, alpha=1.0):
        """Paints the shape, first grown by `outline` pixels in ink, then in its colour."""
        if outline > 0:
            self._paint(lambda x, y: shape(x, y) - outline, INK, alpha)
        self._paint(shape, colour, alpha)

    def _paint(self, shape, colour, alpha):
        for j in range(self.h):
            for i in range(self.w):
                d = shape(i + 0.5, j + 0.5)
                if d > 1.0:
                    continue
                a = max(0.0, min(1.0, 0.5 - d)) * alpha
                if a <= 0:
                    continue
                p = self.px[j * self.w + i]
                out_a = a + p[3] * (1 - a)
                for c in range(3):
                    p[c] = (colour[c] * a + p[c] * p[3] * (1 - a)) / out_a if out_a > 0 else 0
                p[3] = out_a

    def save(self, name):
        rows = b""
        for j in range(self.h):
            row = bytearray([0])
            for i in range(self.w):
                p = self.px[j * self.w + i]
                row += bytes(int(round(max(0.0, min(1.0, v)) * 255)) for v in p)
            rows += bytes(row)
        data = b"\x89PNG\r\n\x1a\n"
        for kind, body in ((b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 6, 0, 0, 0)),
                           (b"IDAT", zlib.compress(rows, 9)), (b"IEND", b"")):
            data += struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
        path = os.path.join(OUT, name + ".png")
        with open(path, "wb") as f:
            f.write(data)
        print("wrote", os.path.relpath(path))


# The pictures, on a 128 x 128 canvas, y down.
def sword(p, s=1.0, ox=0.0, oy=0.0):
    def t(x, y):
        return ox + x * s, oy + y * s
    o = 4 * s
    blade = polygon([t(40, 80), t(48, 88), t(106, 30), t(110, 18), t(98, 22)])
    p.fill(blade, STEEL, o)
    p.fill(segment(*t(50, 78), *t(100, 28), 1.6 * s), STEEL_DARK)
    p.fill(segment(*t(28, 68), *t(60, 100), 6 * s), GOLD, o)
    p.fill(segment(*t(42, 86), *t(24, 104), 5.5 * s), LEATHER, o)
    p.fill(circle(*t(20, 108), 8 * s), GOLD, o)


def bow(p, s=1.0, ox=0.0, oy=0.0):
    def t(x, y):
        return ox + x * s, oy + y * s
    o = 4 * s
    top, bottom = t(58, 16), t(58, 112)
    p.fill(segment(*top, *bottom, 1.8 * s), STRING, 2.5 * s)
    cx, cy = t(30, 64)
    p.fill(arc(cx, cy, 58 * s, -56, 56, 6 * s), WOOD, o)
    p.fill(segment(*t(14, 64), *t(98, 64), 3 * s), WOOD_DARK, 3.5 * s)
    p.fill(polygon([t(96, 52), t(118, 64), t(96, 76)]), STEEL, o)
    p.fill(polygon([t(8, 54), t(24, 62), t(24, 66), t(8, 74), t(14, 64)]), RED, 3 * s)


def staff(p, s=1.0, ox=0.0, oy=0.0):
    def t(x, y):
        return ox + x * s, oy + y * s
    o = 4 * s
    p.fill(segment(*t(30, 114), *t(78, 44), 6 * s), WOOD, o)
    p.fill(segment(*t(70, 56), *t(90, 48), 5 * s), GOLD, o)
    p.fill(circle(*t(86, 32), 19 * s), VIOLET, o)
    p.fill(circle(*t(80, 25), 6 * s), WHITE, alpha=0.85)
    for (x, y, r) in ((112, 62, 7), (108, 14, 5), (58, 18, 5)):
        star(p, *t(x, y), r * s)


def star(p, x, y, r):
    p.fill(polygon([(x, y - r * 1.6), (x + r * 0.45, y - r * 0.45), (x + r * 1.6, y), (x + r * 0.45, y + r * 0.45),
                    (x, y + r * 1.6), (x - r * 0.45, y + r * 0.45), (x - r * 1.6, y), (x - r * 0.45, y - r * 0.45)]), WHITE, 2)


def arrow(p, ax, ay, bx, by, s=1.0):
    """A flying arrow from its tail (a) to its head (b)."""
    dx, dy = bx - ax, by - ay
    n = math.hypot(dx, dy)
    ux, uy = dx / n, dy / n
    vx, vy = -uy, ux
    hx, hy = bx - ux * 16 * s, by - uy * 16 * s
    p.fill(segment(ax, ay, hx, hy, 3 * s), WOOD, 3.5 * s)
    p.fill(polygon([(bx, by), (hx + vx * 10 * s, hy + vy * 10 * s), (hx - vx * 10 * s, hy - vy * 10 * s)]), STEEL, 3.5 * s)
    fx, fy = ax + ux * 12 * s, ay + uy * 12 * s
    p.fill(polygon([(ax, ay), (fx, fy), (fx + vx * 9 * s - ux * 8 * s, fy + vy * 9 * s - uy * 8 * s)]), RED, 2.5 * s)
    p.fill(polygon([(ax, ay), (fx, fy), (fx - vx * 9 * s - ux * 8 * s, fy - vy * 9 * s - uy * 8 * s)]), RED, 2.5 * s)


def strength_badge(p):
    """The strengthening: a green disc with a white arrow up, at the bottom right."""
    p.fill(circle(96, 96, 27), GREEN, 4)
    p.fill(polygon([(96, 74), (115, 95), (104, 95), (104, 116), (88, 116), (88, 95), (77, 95)]), WHITE, 0)


def main():
    os.makedirs(OUT, exist_ok=True)

    p = Picture(128, 128)
    sword(p)
    p.save("swordsman")

    p = Picture(128, 128)
    bow(p)
    p.save("archer")

    p = Picture(128, 128)
    staff(p)
    p.save("mage")

    # The hero's volley: three arrows flying up and right.
    p = Picture(128, 128)
    for k in (-16, 0, 16):
        arrow(p, 26 + k, 98 + k, 98 + k, 26 + k, 0.8)
    p.save("hero-volley")

    # The swordsman's wave: the sword in front of a cyan crescent.
    p = Picture(128, 128)
    crescent = subtract(circle(70, 60, 52), circle(52, 74, 50))
    p.fill(crescent, CYAN, 4)
    sword(p, 0.78, 6, 24)
    p.save("sword-wave")

    p = Picture(128, 128)
    bow(p, 0.8, 0, 0)
    strength_badge(p)
    p.save("archer-focus")

    p = Picture(128, 128)
    staff(p, 0.8, -4, 0)
    strength_badge(p)
    p.save("mage-surge")

    # A block's hit points and a defender's damage, for the tower panels' small stat lines.
    p = Picture(64, 64)
    heart = union(circle(22, 24, 14), circle(42, 24, 14), polygon([(9.5, 31), (32, 56), (54.5, 31), (32, 20)]))
    p.fill(heart, RED, 3)
    p.fill(circle(20, 20, 4.5), WHITE, alpha=0.7)
    p.save("health")

    p = Picture(64, 64)
    burst = []
    for k in range(16):
        a = math.radians(k * 22.5 - 90)
        r = 29 if k % 2 == 0 else 14
        burst.append((32 + r * math.cos(a), 32 + r * math.sin(a)))
    p.fill(polygon(burst), GOLD, 3)
    p.fill(circle(32, 32, 7), WHITE, alpha=0.8)
    p.save("damage")

    switches()


def speaker(p, cx, cy, s, colour, on):
    p.fill(polygon([(cx - 20 * s, cy - 9 * s), (cx - 8 * s, cy - 9 * s), (cx + 6 * s, cy - 22 * s), (cx + 6 * s, cy + 22 * s),
                    (cx - 8 * s, cy + 9 * s), (cx - 20 * s, cy + 9 * s)]), colour)
    if on:
        p.fill(arc(cx + 8 * s, cy, 12 * s, -50, 50, 3 * s), colour)
        p.fill(arc(cx + 8 * s, cy, 22 * s, -50, 50, 3 * s), colour)
    else:
        p.fill(segment(cx + 14 * s, cy - 10 * s, cx + 32 * s, cy + 10 * s, 3.2 * s), colour)
        p.fill(segment(cx + 14 * s, cy + 10 * s, cx + 32 * s, cy - 10 * s, 3.2 * s), colour)


def phone(p, cx, cy, s, colour, on):
    body = subtract(rounded_box(cx - 12 * s, cy - 22 * s, cx + 12 * s, cy + 22 * s, 5 * s),
                    rounded_box(cx - 7 * s, cy - 15 * s, cx + 7 * s, cy + 13 * s, 1.5 * s))
    p.fill(body, colour)
    p.fill(circle(cx, cy + 17.5 * s, 2 * s), colour)
    if on:
        for side in (-1, 1):
            x = cx + side * 19 * s
            p.fill(segment(x, cy - 14 * s, x + side * 5 * s, cy - 5 * s, 2.6 * s), colour)
            p.fill(segment(x + side * 5 * s, cy - 5 * s, x, cy + 4 * s, 2.6 * s), colour)
            p.fill(segment(x, cy + 4 * s, x + side * 5 * s, cy + 13 * s, 2.6 * s), colour)
    else:
        p.fill(segment(cx - 22 * s, cy + 22 * s, cx + 22 * s, cy - 22 * s, 3.2 * s), colour)


def switches():
    """The settings switches, 240 x 144: a pill with its knob right and green when on, left and grey when off."""
    for name, glyph in (("sound", speaker), ("vibration", phone)):
        for on in (True, False):
            p = Picture(240, 144)
            p.fill(rounded_box(8, 20, 232, 124, 52), GREEN if on else GREY, 5)
            kx = 180 if on else 60
            p.fill(circle(kx, 72, 46), WHITE, 4)
            glyph(p, kx - (2 if glyph is speaker else 0), 72, 1.05, INK if on else GREY, on)
            p.save(name + ("-on" if on else "-off"))


if __name__ == "__main__":
    main()
