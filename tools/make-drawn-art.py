#!/usr/bin/env python3
"""Draws the game's own pictures under content/art/images/: the paint swatches (each paint's colour from
content/art/materials.json in its surface's pattern: floor tiles, wallpaper over a wainscot, bricks), the
filth stains, the world effects' soft particles, the rings, glows and bars of the world markers, the thought
bubbles' backgrounds, the red cross and the English text banners. Every drawing is an SVG made here and
rasterised by rsvg-convert (Debian's librsvg2-bin); the banners' words are set in DejaVu Sans Bold (Debian's
fonts-dejavu-core, the family of the interface font). The game itself reads only the PNGs.

    python3 tools/make-drawn-art.py          draw every picture
    python3 tools/make-drawn-art.py --list   only print the names it draws, one a line
"""
import json
import math
import os
import random
import shutil
import subprocess
import sys
import tempfile

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(REPO, "content", "art", "images")
SIZE = 128


def art_colours():
    """Every colour the art data gives a name: entries of sheets and sprite folders, and the shared looks."""
    colours = {}
    with open(os.path.join(REPO, "content", "art", "index.json")) as f:
        files = json.load(f)["files"]
    for name in files:
        with open(os.path.join(REPO, "content", name + ".json")) as f:
            data = json.load(f)
        for group in data.get("sheets", []) + data.get("sprites", []):
            for entry in group.get("entries", []):
                if "colour" in entry:
                    colours[(group["path"], entry["name"])] = entry["colour"]
                    colours.setdefault(("", entry["name"]), entry["colour"])
        for name_, look in data.get("looks", {}).items():
            if "colour" in look:
                colours[("", name_)] = look["colour"]
    return colours


def rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def shade(hex_colour, factor):
    """Darker (factor below 1) or lighter (above 1, towards white) shade of a colour."""
    r, g, b = rgb(hex_colour)
    if factor < 1:
        parts = [c * factor for c in (r, g, b)]
    else:
        parts = [c + (255 - c) * (factor - 1) for c in (r, g, b)]
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(c)))) for c in parts)


def svg(width, height, body, defs=""):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d" width="%d" height="%d"><defs>%s</defs>%s</svg>'
            % (width, height, width, height, defs, body))


BLUR = '<filter id="soft" x="-50%%" y="-50%%" width="200%%" height="200%%"><feGaussianBlur stdDeviation="%s"/></filter>'
GLOSS = ('<linearGradient id="gloss" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff" stop-opacity=".35"/>'
         '<stop offset=".5" stop-color="#fff" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity=".12"/></linearGradient>')


# ---- paints ----

def halloween_overlay(name, colour):
    """The limited-time paints' pattern: dark stripes on the orange one, little stars and moons on the purple one."""
    if not any(k in name for k in ("h1", "halloween_1", "halloween_01")) and not any(k in name for k in ("h2", "halloween_2", "halloween_02")):
        return ""
    if any(k in name for k in ("h1", "halloween_1", "halloween_01")):
        dark = "#3B2412"
        stripes = "".join('<path d="M%d 0 l-128 128 h12 l128 -128z" fill="%s" fill-opacity=".45"/>' % (x, dark) for x in range(16, 272, 36))
        bats = "".join('<path transform="translate(%d %d) scale(.9)" d="M0 0 q6 -6 12 0 q2 -5 6 -6 q0 4 -2 6 q6 -6 12 0 q-6 2 -9 8 q-3 -3 -7 -3 q-4 0 -7 3 q-3 -6 -9 -8z" fill="%s"/>' % (x, y, dark)
                       for x, y in ((20, 30), (74, 58), (36, 92)))
        return stripes + bats
    light = "#FFE082"
    stars = "".join('<path transform="translate(%d %d)" d="M0 -7 L2 -2 L7 0 L2 2 L0 7 L-2 2 L-7 0 L-2 -2z" fill="%s"/>' % (x, y, light)
                    for x, y in ((24, 26), (92, 40), (58, 80), (104, 100), (20, 104)))
    moons = ('<path d="M78 14 a12 12 0 1 0 12 18 a9 9 0 1 1 -12 -18z" fill="%s"/>' % light)
    return stars + moons


def floor_swatch(name, colour):
    other = shade(colour, 0.88)
    grout = shade(colour, 0.72)
    body = '<clipPath id="card"><rect x="4" y="4" width="120" height="120" rx="16"/></clipPath><g clip-path="url(#card)">'
    for row in range(3):
        for col in range(3):
            fill = colour if (row + col) % 2 == 0 else other
            body += '<rect x="%d" y="%d" width="40" height="40" fill="%s"/>' % (4 + col * 40, 4 + row * 40, fill)
    for i in (1, 2):
        body += '<rect x="%d" y="4" width="2" height="120" fill="%s"/>' % (3 + i * 40, grout)
        body += '<rect x="4" y="%d" width="120" height="2" fill="%s"/>' % (3 + i * 40, grout)
    body += halloween_overlay(name, colour)
    body += '<rect x="4" y="4" width="120" height="120" fill="url(#gloss)"/></g>'
    body += '<rect x="5" y="5" width="118" height="118" rx="15" fill="none" stroke="%s" stroke-width="2.5"/>' % shade(colour, 0.6)
    return svg(SIZE, SIZE, body, GLOSS)


def wall_swatch(name, colour):
    lower = shade(colour, 0.84)
    stripe = shade(colour, 0.93)
    body = '<clipPath id="card"><rect x="4" y="4" width="120" height="120" rx="16"/></clipPath><g clip-path="url(#card)">'
    body += '<rect x="4" y="4" width="120" height="120" fill="%s"/>' % colour
    body += "".join('<rect x="%d" y="4" width="7" height="74" fill="%s"/>' % (x, stripe) for x in range(10, 124, 16))
    body += '<rect x="4" y="78" width="120" height="46" fill="%s"/>' % lower
    body += "".join('<rect x="%d" y="86" width="22" height="26" rx="2" fill="none" stroke="%s" stroke-width="2"/>' % (x, shade(colour, 0.74)) for x in (12, 42, 72, 102))
    body += '<rect x="4" y="74" width="120" height="6" fill="%s"/>' % shade(colour, 1.45)
    body += '<rect x="4" y="116" width="120" height="8" fill="%s"/>' % shade(colour, 0.62)
    body += halloween_overlay(name, colour)
    body += '<rect x="4" y="4" width="120" height="120" fill="url(#gloss)"/></g>'
    body += '<rect x="5" y="5" width="118" height="118" rx="15" fill="none" stroke="%s" stroke-width="2.5"/>' % shade(colour, 0.6)
    return svg(SIZE, SIZE, body, GLOSS)


def outer_swatch(name, colour):
    mortar = shade(colour, 1.35)
    body = '<clipPath id="card"><rect x="4" y="4" width="120" height="120" rx="16"/></clipPath><g clip-path="url(#card)">'
    body += '<rect x="4" y="4" width="120" height="120" fill="%s"/>' % mortar
    rnd = random.Random(name)
    for row in range(7):
        offset = -16 if row % 2 else 0
        for col in range(5):
            fill = shade(colour, 0.9 + rnd.random() * 0.16)
            body += '<rect x="%d" y="%d" width="30" height="15" rx="2" fill="%s"/>' % (4 + offset + col * 32, 4 + row * 17, fill)
    body += halloween_overlay(name, colour)
    body += '<rect x="4" y="4" width="120" height="120" fill="url(#gloss)"/></g>'
    body += '<rect x="5" y="5" width="118" height="118" rx="15" fill="none" stroke="%s" stroke-width="2.5"/>' % shade(colour, 0.6)
    return svg(SIZE, SIZE, body, GLOSS)


# ---- stains, puffs and particles ----

def blob_path(rnd, cx, cy, radius, points=9, wobble=0.3):
    """A closed, smooth, irregular outline around a centre."""
    pts = []
    for i in range(points):
        a = 2 * math.pi * i / points
        r = radius * (1 - wobble / 2 + rnd.random() * wobble)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    d = "M%.1f %.1f " % ((pts[0][0] + pts[-1][0]) / 2, (pts[0][1] + pts[-1][1]) / 2)
    for i, p in enumerate(pts):
        n = pts[(i + 1) % len(pts)]
        d += "Q%.1f %.1f %.1f %.1f " % (p[0], p[1], (p[0] + n[0]) / 2, (p[1] + n[1]) / 2)
    return d + "Z"


def stain(name, colour, level):
    """A grimy floor stain, larger and darker the dirtier the cell."""
    rnd = random.Random(name)
    mud = "#6B5238"
    body = '<g filter="url(#soft)">'
    body += '<path d="%s" fill="%s" fill-opacity="%.2f"/>' % (blob_path(rnd, 64, 66, 34 + level * 3, 11, 0.45), mud, 0.45 + level * 0.05)
    for _ in range(3 + level):
        x, y = 24 + rnd.random() * 80, 24 + rnd.random() * 80
        body += '<path d="%s" fill="%s" fill-opacity=".5"/>' % (blob_path(rnd, x, y, 6 + rnd.random() * 9, 7, 0.5), shade(mud, 0.75))
    body += '</g><path d="%s" fill="%s" fill-opacity=".35"/>' % (blob_path(rnd, 58, 58, 12, 7, 0.5), shade(colour, 0.5))
    return svg(SIZE, SIZE, body, BLUR % 1.6)


def heap(name, colour):
    rnd = random.Random(name)
    body = '<path d="%s" fill="%s"/>' % (blob_path(rnd, 64, 74, 46, 12, 0.25), shade(colour, 0.85))
    for _ in range(9):
        x, y = 30 + rnd.random() * 68, 46 + rnd.random() * 50
        body += '<path d="%s" fill="%s"/>' % (blob_path(rnd, x, y, 7 + rnd.random() * 7, 6, 0.5), shade(colour, 0.7 + rnd.random() * 0.6))
    body += '<ellipse cx="52" cy="52" rx="16" ry="7" fill="#fff" fill-opacity=".18"/>'
    return svg(SIZE, SIZE, body)


def glow(colour, opacity=1.0):
    return ('<radialGradient id="glow"><stop offset="0" stop-color="%s" stop-opacity="%.2f"/>'
            '<stop offset=".45" stop-color="%s" stop-opacity="%.2f"/><stop offset="1" stop-color="%s" stop-opacity="0"/></radialGradient>'
            % (shade(colour, 1.5), opacity, colour, opacity * 0.45, colour))


def sparkle(x, y, r, fill, opacity=1.0):
    k = r * 0.22
    return ('<path transform="translate(%.1f %.1f)" d="M0 %.1f Q%.1f %.1f %.1f 0 Q%.1f %.1f 0 %.1f Q%.1f %.1f %.1f 0 Q%.1f %.1f 0 %.1fz" fill="%s" fill-opacity="%.2f"/>'
            % (x, y, -r, k, -k, r, k, k, r, -k, k, -r, -k, -k, -r, fill, opacity))


def star5(x, y, r, fill):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append("%.1f,%.1f" % (x + rr * math.cos(a), y + rr * math.sin(a)))
    return '<polygon points="%s" fill="%s" stroke="#fff" stroke-opacity=".7" stroke-width="1.5" stroke-linejoin="round"/>' % (" ".join(pts), fill)


def puff(name, colour, dark=False):
    rnd = random.Random(name)
    body = '<g filter="url(#soft)">'
    for _ in range(7):
        a = rnd.random() * 2 * math.pi
        d = 14 + rnd.random() * 20
        r = 20 + rnd.random() * 12
        body += '<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s" fill-opacity="%.2f"/>' % (64 + d * math.cos(a), 66 + d * math.sin(a), r,
                                                                                      shade(colour, 0.8 + rnd.random() * 0.5), 0.55 if dark else 0.7)
    body += '<circle cx="64" cy="64" r="26" fill="%s" fill-opacity=".8"/></g>' % shade(colour, 1.3)
    return svg(SIZE, SIZE, body, BLUR % 3.2)


def effect(name, colour):
    rnd = random.Random(name)
    defs = glow(colour, 0.9) + (BLUR % 2.4)
    base = '<circle cx="64" cy="64" r="60" fill="url(#glow)"/>'
    if name == "HealMobile":
        cross = '<path d="M52 28 h24 v24 h24 v24 h-24 v24 h-24 v-24 h-24 v-24 h24z" fill="%s" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>' % colour
        body = base + cross + sparkle(98, 30, 12, "#fff") + sparkle(30, 98, 9, "#fff", 0.9)
    elif name in ("Poof_01", "Patient_death", "PatientBoosterNegative"):
        return puff(name, colour, dark=name != "Poof_01")
    elif name in ("StarPoof_01", "StarPoof_Blue"):
        body = base + sparkle(64, 64, 46, shade(colour, 1.6)) + sparkle(64, 64, 26, "#fff")
        body += "".join(sparkle(64 + 44 * math.cos(a), 64 + 44 * math.sin(a), 8, shade(colour, 1.4), 0.9) for a in (0.6, 2.3, 4.0, 5.4))
    elif name == "StarBlastGreen_Mobile" or name == "PatientBoosterPositive":
        body = base
        spots = [(64, 64, 26)] + [(64 + 40 * math.cos(a), 64 + 40 * math.sin(a), 12) for a in (0.3, 1.6, 2.9, 4.2, 5.3)]
        for x, y, r in spots:
            body += star5(x, y, r, shade(colour, 1.1))
        if name == "PatientBoosterPositive":
            body = base + "".join('<path d="M%d %d l14 -14 l14 14" fill="none" stroke="#fff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>' % (50, y)
                                  for y in (60, 84)) + sparkle(96, 36, 11, "#fff") + sparkle(30, 40, 8, "#fff")
    elif name == "SpriteParticlesUp":
        body = '<g filter="url(#soft)">' + "".join('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#fff" fill-opacity="%.2f"/>'
                                                     % (30 + rnd.random() * 68, 20 + rnd.random() * 88, 5 + rnd.random() * 8, 0.6 + rnd.random() * 0.4) for _ in range(9)) + '</g>'
        body = '<circle cx="64" cy="64" r="40" fill="url(#glow)" opacity=".5"/>' + body
    else:  # fireworks
        body = base
        palette = [colour, "#FFD54F", "#F06292", "#4FC3F7"]
        for i in range(16):
            a = 2 * math.pi * i / 16
            c = palette[i % len(palette)]
            body += '<line x1="%.1f" y1="%.1f" x2="%.1f" y2="%.1f" stroke="%s" stroke-width="5" stroke-linecap="round"/>' % (
                64 + 16 * math.cos(a), 64 + 16 * math.sin(a), 64 + 46 * math.cos(a), 64 + 46 * math.sin(a), c)
            body += '<circle cx="%.1f" cy="%.1f" r="5" fill="%s"/>' % (64 + 55 * math.cos(a), 64 + 55 * math.sin(a), c)
        body += sparkle(64, 64, 16, "#fff")
    return svg(SIZE, SIZE, body, defs)


# ---- markers, bars, bubbles, cross, banners ----

def ring(colour, band):
    body = '<circle cx="64" cy="64" r="58" fill="%s" fill-opacity=".18"/>' % colour
    body += '<circle cx="64" cy="64" r="%.1f" fill="none" stroke="%s" stroke-opacity=".55" stroke-width="%d" filter="url(#soft)"/>' % (60 - band / 2, colour, band + 4)
    body += '<circle cx="64" cy="64" r="%.1f" fill="none" stroke="%s" stroke-width="%d"/>' % (60 - band / 2, shade(colour, 1.25), band)
    return svg(SIZE, SIZE, body, BLUR % 2.5)


def glow_square(colour):
    body = '<rect x="10" y="10" width="108" height="108" rx="18" fill="%s" fill-opacity=".22"/>' % colour
    body += '<rect x="10" y="10" width="108" height="108" rx="18" fill="none" stroke="%s" stroke-width="12" stroke-opacity=".7" filter="url(#soft)"/>' % colour
    body += '<rect x="12" y="12" width="104" height="104" rx="16" fill="none" stroke="%s" stroke-width="3"/>' % shade(colour, 1.4)
    return svg(SIZE, SIZE, body, BLUR % 5)


def bar(colour, striped):
    body = '<rect x="1" y="1" width="254" height="62" rx="31" fill="%s"/>' % colour
    if striped:
        body += '<clipPath id="pill"><rect x="1" y="1" width="254" height="62" rx="31"/></clipPath><g clip-path="url(#pill)">'
        body += "".join('<path d="M%d 64 l32 -64 h16 l-32 64z" fill="#fff" fill-opacity=".16"/>' % x for x in range(-32, 288, 40)) + '</g>'
    body += '<rect x="1" y="1" width="254" height="62" rx="31" fill="url(#gloss)"/>'
    body += '<rect x="12" y="7" width="232" height="14" rx="7" fill="#fff" fill-opacity=".3"/>'
    body += '<rect x="2" y="2" width="252" height="60" rx="30" fill="none" stroke="%s" stroke-width="2.5"/>' % shade(colour, 0.7)
    return svg(256, 64, body, GLOSS)


def thought_bubble(colour):
    rim = "#FFFFFF"
    grad = ('<radialGradient id="fill" cx=".38" cy=".32" r=".75"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></radialGradient>'
            % (shade(colour, 1.45), shade(colour, 0.92)))
    body = '<circle cx="64" cy="66" r="56" fill="#000" fill-opacity=".18"/>'
    body += '<circle cx="64" cy="62" r="56" fill="url(#fill)" stroke="%s" stroke-width="5"/>' % rim
    body += '<ellipse cx="46" cy="30" rx="20" ry="9" fill="#fff" fill-opacity=".45" transform="rotate(-25 46 30)"/>'
    return svg(SIZE, SIZE, body, grad)


def red_cross(colour):
    arm = 'M46 12 h36 a6 6 0 0 1 6 6 v28 h28 a6 6 0 0 1 6 6 v24 a6 6 0 0 1 -6 6 h-28 v28 a6 6 0 0 1 -6 6 h-36 a6 6 0 0 1 -6 -6 v-28 h-28 a6 6 0 0 1 -6 -6 v-24 a6 6 0 0 1 6 -6 h28 v-28 a6 6 0 0 1 6 -6z'
    body = '<path d="%s" fill="#000" fill-opacity=".2" transform="translate(0 4)"/>' % arm
    body += '<path d="%s" fill="%s" stroke="#fff" stroke-width="6" stroke-linejoin="round"/>' % (arm, colour)
    body += '<path d="%s" fill="url(#gloss)"/>' % arm
    return svg(SIZE, SIZE, body, GLOSS)


def banner(label, colour):
    size = int(min(36, 190 / (0.74 * max(1, len(label)))))
    body = '<path d="M6 46 h30 l-10 20 l10 20 h-30z" fill="%s"/><path d="M250 46 h-30 l10 20 l-10 20 h30z" fill="%s"/>' % (shade(colour, 0.7), shade(colour, 0.7))
    body += '<rect x="22" y="28" width="212" height="72" rx="14" fill="%s" stroke="#fff" stroke-width="4"/>' % colour
    body += '<rect x="22" y="28" width="212" height="72" rx="14" fill="url(#gloss)"/>'
    text = label.replace("&", "&amp;").replace("<", "&lt;")
    style = 'font-family="DejaVu Sans" font-weight="bold" font-size="%d" text-anchor="middle"' % size
    body += '<text x="128" y="%d" %s fill="none" stroke="%s" stroke-width="6" stroke-linejoin="round">%s</text>' % (64 + size * 0.36, style, shade(colour, 0.5), text)
    body += '<text x="128" y="%d" %s fill="#fff">%s</text>' % (64 + size * 0.36, style, text)
    return svg(256, SIZE, body, GLOSS)


def drawings(colours):
    """Every (name, svg) this script draws."""
    def colour(container, name):
        return colours.get((container, name)) or colours[("", name)]

    for folder, draw in (("Paint/Floor", floor_swatch), ("Paint/Wall", wall_swatch), ("Paint/Outer", outer_swatch)):
        for (container, name), c in sorted(colours.items()):
            if container == folder:
                yield name, draw(name, c)
    for level in range(6):
        name = "dirt_%02d" % level
        yield name, stain(name, colour("Icons/dirt_atlas", name), level)
    yield "dirt", heap("dirt", colour("", "dirt"))
    for (container, name), c in sorted(colours.items()):
        if container == "Icons/effects":
            yield name, effect(name, c)
    yield "range_ring", ring(colour("", "range_ring")[:7], 5)
    yield "selection_ring", ring(colour("", "selection_ring")[:7], 9)
    yield "glow_parent", glow_square(colour("", "glow_parent")[:7])
    yield "finger_held_bar", bar(colour("", "finger_held_bar"), False)
    yield "loader_fill", bar(colour("", "loader_fill"), False)
    yield "room_loader_bar", bar(colour("", "room_loader_bar"), True)
    yield "upgrade_loader_bar", bar(colour("", "upgrade_loader_bar"), True)
    yield "thought_bg_blue", thought_bubble("#64B5F6")
    yield "thought_bg_red", thought_bubble("#EF5350")
    yield "red_cross", red_cross(colour("Icons/icons_ui", "red_cross"))
    with open(os.path.join(REPO, "content", "art", "localization.json")) as f:
        for sheet in json.load(f)["sheets"]:
            for entry in sheet["entries"]:
                yield entry["name"], banner(entry["label"], entry["colour"])


def main():
    if sys.argv[1:] == ["--list"]:
        for name, _ in drawings(art_colours()):
            print(name)
        return
    if sys.argv[1:]:
        sys.exit("usage: make-drawn-art.py [--list]")
    if shutil.which("rsvg-convert") is None:
        sys.exit("rsvg-convert is missing: install Debian's librsvg2-bin")
    fonts = subprocess.run(["fc-list", "DejaVu Sans:bold"], capture_output=True, text=True).stdout if shutil.which("fc-list") else ""
    if "Bold" not in fonts:
        sys.exit("DejaVu Sans Bold is missing: install Debian's fonts-dejavu-core")
    os.makedirs(OUT, exist_ok=True)
    written = 0
    with tempfile.TemporaryDirectory() as tmp:
        for name, picture in drawings(art_colours()):
            source = os.path.join(tmp, name + ".svg")
            with open(source, "w") as f:
                f.write(picture)
            subprocess.run(["rsvg-convert", source, "-o", os.path.join(OUT, name + ".png")], check=True)
            written += 1
    print("wrote %d pictures to %s" % (written, os.path.relpath(OUT, REPO)))


if __name__ == "__main__":
    main()
