#!/usr/bin/env python3
"""Paints the icons of the bundled more-games descriptor (src/Bluelight.Game/Promotion/Bundled).

Each icon is a rounded square in the game's night blue with a flat emblem, drawn from shapes over
the unit square and supersampled so the edges come out smooth. Standard library only; run it again
after changing a shape: python3 scripts/promotion-icons.py
"""
import math
import os
import struct
import zlib

SIZE = 128
SAMPLES = 4
OUT = os.path.join(os.path.dirname(__file__), "..", "src", "Bluelight.Game", "Promotion", "Bundled")

NIGHT = (14, 24, 46)
BLUE = (33, 118, 255)
LIGHT = (120, 180, 255)
RED = (230, 50, 60)
WHITE = (255, 255, 255)
YELLOW = (255, 196, 36)
GREEN = (46, 190, 110)


def box(x, y, cx, cy, hw, hh, r=0.0):
    qx = abs(x - cx) - hw + r
    qy = abs(y - cy) - hh + r
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r


def circle(x, y, cx, cy, r):
    return math.hypot(x - cx, y - cy) - r


def star(x, y, cx, cy, r, points=5, inner=0.45):
    a = math.atan2(x - cx, -(y - cy))
    d = math.hypot(x - cx, y - cy)
    seg = math.pi / points
    k = (a % (2 * seg)) - seg
    # Radius of the star outline at this angle, between the inner and outer points.
    t = abs(k) / seg
    edge = r * (inner + (1 - inner) * t ** 1.6)
    return d - edge


def boat(x, y):
    hull = max(box(x, y, 0.5, 0.62, 0.3, 0.07, 0.03), y - 0.69 + (x - 0.5) ** 2 * 0.0)
    cabin = box(x, y, 0.45, 0.5, 0.12, 0.07, 0.02)
    light = circle(x, y, 0.45, 0.4, 0.035)
    wave = y - (0.76 + 0.025 * math.sin(x * 28))
    return [(WHITE, hull), (LIGHT, cabin), (RED, light), (BLUE, -wave)]


def helicopter(x, y):
    body = circle(x, y, 0.46, 0.55, 0.16)
    tail = box(x, y, 0.7, 0.52, 0.16, 0.035, 0.02)
    fin = box(x, y, 0.84, 0.47, 0.025, 0.07, 0.01)
    rotor = box(x, y, 0.46, 0.33, 0.32, 0.02, 0.01)
    mast = box(x, y, 0.46, 0.37, 0.02, 0.05)
    glass = circle(x, y, 0.4, 0.53, 0.08)
    skid = box(x, y, 0.46, 0.75, 0.2, 0.018, 0.01)
    return [(WHITE, min(body, tail, fin, rotor, mast, skid)), (LIGHT, max(glass, -body + 0.0))]


def car(x, y):
    lower = box(x, y, 0.5, 0.6, 0.32, 0.09, 0.05)
    upper = box(x, y, 0.5, 0.47, 0.18, 0.08, 0.05)
    window = box(x, y, 0.5, 0.47, 0.13, 0.05, 0.02)
    wheels = min(circle(x, y, 0.32, 0.7, 0.07), circle(x, y, 0.68, 0.7, 0.07))
    hubs = min(circle(x, y, 0.32, 0.7, 0.03), circle(x, y, 0.68, 0.7, 0.03))
    bang = star(x, y, 0.8, 0.28, 0.12, 8, 0.55)
    return [(YELLOW, bang), (RED, min(lower, upper)), (LIGHT, window), (NIGHT, wheels), (WHITE, hubs)]


def badge(x, y):
    shield = max(box(x, y, 0.5, 0.46, 0.26, 0.22, 0.06), circle(x, y, 0.5, 0.3, 0.5))
    point = max(abs(x - 0.5) * 1.3 + (y - 0.62) - 0.2, -(y - 0.6))
    outer = min(shield, point)
    emblem = star(x, y, 0.5, 0.5, 0.17)
    return [(YELLOW, outer), (BLUE, emblem)]


def siren(x, y):
    dome = max(circle(x, y, 0.5, 0.56, 0.2), y - 0.58)
    base = box(x, y, 0.5, 0.64, 0.27, 0.05, 0.02)
    left = max(dome, x - 0.5)
    rays = min(box(x, y, 0.18, 0.36, 0.07, 0.02, 0.02), box(x, y, 0.82, 0.36, 0.07, 0.02, 0.02),
               box(x, y, 0.5, 0.18, 0.02, 0.06, 0.02))
    return [(BLUE, dome), (RED, left), (WHITE, base), (YELLOW, rays)]


ICONS = {
    "harbour-patrol.png": (BLUE, boat),
    "sky-unit.png": (LIGHT, helicopter),
    "derby-smash.png": (RED, car),
    "night-shift.png": (BLUE, badge),
    "siren-rush.png": (GREEN, siren),
}


def shade(x, y, glow, emblem):
    if box(x, y, 0.5, 0.5, 0.5, 0.5, 0.2) > 0:
        return (0, 0, 0, 0)
    # Night blue below, the icon's own colour above.
    t = max(0.0, min(1.0, 1.1 - y))
    colour = tuple(n + (g - n) * t * 0.55 for n, g in zip(NIGHT, glow))
    for fill, distance in emblem(x, y):
        if distance <= 0:
            colour = fill
    return (*colour, 255)


def paint(glow, emblem):
    rows = []
    for py in range(SIZE):
        row = bytearray([0])
        for px in range(SIZE):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    r, g, b, a = shade((px + (sx + 0.5) / SAMPLES) / SIZE, (py + (sy + 0.5) / SAMPLES) / SIZE, glow, emblem)
                    acc[0] += r * a
                    acc[1] += g * a
                    acc[2] += b * a
                    acc[3] += a
            a = acc[3]
            n = SAMPLES * SAMPLES
            row += bytes([round(acc[0] / a) if a else 0, round(acc[1] / a) if a else 0, round(acc[2] / a) if a else 0, round(a / n)])
        rows.append(bytes(row))
    return b"".join(rows)


def png(pixels):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(pixels, 9)) + chunk(b"IEND", b"")


for name, (glow, emblem) in ICONS.items():
    with open(os.path.join(OUT, name), "wb") as f:
        f.write(png(paint(glow, emblem)))
    print(name)
