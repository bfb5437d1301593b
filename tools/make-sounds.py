#!/usr/bin/env python3
"""Synthesizes the game's sounds into content/Audio: one clip per sound-effect name, the music loop and the
ambience clips. Everything is made from sine, square and noise voices with fixed seeds, so a run always writes
the same bytes. 16-bit mono WAV at 22050 Hz keeps the whole set small.

    python3 tools/make-sounds.py            # writes content/Audio/...
"""
import math
import os
import random
import struct
import sys
import wave

RATE = 22050
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Audio")


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def mix(dst, src, at=0.0, gain=1.0):
    start = int(at * RATE)
    need = start + len(src)
    if len(dst) < need:
        dst.extend([0.0] * (need - len(dst)))
    for i, v in enumerate(src):
        dst[start + i] += v * gain
    return dst


def envelope(n, attack, release):
    a, r = max(1, int(attack * RATE)), max(1, int(release * RATE))
    out = []
    for i in range(n):
        e = 1.0
        if i < a:
            e = i / a
        if i > n - r:
            e = min(e, max(0.0, (n - i) / r))
        out.append(e)
    return out


def tone(freq, seconds, wave_kind="sine", attack=0.005, release=0.05, decay=0.0, freq_end=None, vibrato=0.0):
    n = int(seconds * RATE)
    env = envelope(n, attack, release)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq if freq_end is None else freq + (freq_end - freq) * (i / n)
        if vibrato:
            f *= 1 + vibrato * math.sin(2 * math.pi * 5.5 * t)
        phase += 2 * math.pi * f / RATE
        if wave_kind == "sine":
            v = math.sin(phase)
        elif wave_kind == "square":
            v = 0.6 if math.sin(phase) >= 0 else -0.6
        elif wave_kind == "triangle":
            v = 2 / math.pi * math.asin(math.sin(phase))
        else:  # a soft organ: a few harmonics
            v = 0.6 * math.sin(phase) + 0.25 * math.sin(2 * phase) + 0.12 * math.sin(3 * phase)
        if decay:
            v *= math.exp(-decay * t)
        out.append(v * env[i])
    return out


def noise(seconds, rng, attack=0.005, release=0.05, smooth=0.0, decay=0.0):
    n = int(seconds * RATE)
    env = envelope(n, attack, release)
    out, last = [], 0.0
    for i in range(n):
        v = rng.uniform(-1, 1)
        last = last * smooth + v * (1 - smooth)
        d = math.exp(-decay * i / RATE) if decay else 1.0
        out.append(last * env[i] * d)
    return out


def notes(seq, wave_kind="sine", gap=0.0, length=0.12, decay=6.0):
    out = []
    at = 0.0
    for f in seq:
        mix(out, tone(f, length, wave_kind, decay=decay), at)
        at += length + gap
    return out


def write(path, samples, peak=0.8):
    top = max(1e-9, max(abs(s) for s in samples))
    scale = peak / top
    full = os.path.join(ROOT, path + ".wav")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with wave.open(full, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s * scale)) * 32767)) for s in samples))


C5, D5, E5, F5, G5, A5, B5, C6 = 523.25, 587.33, 659.25, 698.46, 783.99, 880.0, 987.77, 1046.5


def coin(rng, music=False):
    out = notes([B5, E5 * 2], "square", length=0.08, decay=10)
    if music:
        mix(out, notes([C5, E5, G5, C6], "organ", length=0.14, decay=4), 0.16, 0.7)
    return out


def voice(rng, base, syllables, female=True):
    """A murmur with a speaking voice's rise and fall: a buzzing tone through two formant-like sines."""
    out = []
    at = 0.0
    for _ in range(syllables):
        f = base * rng.uniform(0.9, 1.15)
        length = rng.uniform(0.09, 0.16)
        s = tone(f, length, "organ", attack=0.02, release=0.04, freq_end=f * rng.uniform(0.85, 1.1), vibrato=0.01)
        mix(out, s, at)
        at += length + rng.uniform(0.01, 0.04)
    return out


def pa_call(rng, index):
    chime = notes([E5, C5, 392.0], "sine", length=0.35, decay=3)
    speech = voice(rng, 230 if index % 2 else 250, 10 + index * 2)
    out = []
    mix(out, chime, 0.0, 0.9)
    mix(out, speech, 1.2, 0.45)
    return out


def effect(name, rng):
    if name == "Click_Standard_00":
        return tone(1800, 0.04, "triangle", decay=60)
    if name == "Mouth_05":
        return tone(320, 0.12, "sine", freq_end=620, decay=12)
    if name == "Building construction":
        out = []
        for i in range(6):
            mix(out, noise(0.06, rng, smooth=0.3, decay=30), i * 0.18)
            mix(out, tone(140, 0.08, "square", decay=30), i * 0.18, 0.5)
        return out
    if name == "Doors 2":
        return noise(0.45, rng, attack=0.08, release=0.2, smooth=0.92)
    if name == "Coin_Money w_Music":
        return coin(rng, music=True)
    if name == "Coin_Money":
        return coin(rng)
    if name == "Cash bonus doctor":
        return mix(coin(rng), noise(0.12, rng, smooth=0.5, decay=25), 0.05, 0.4)
    if name.startswith("PA Female"):
        return pa_call(rng, int(name[-1]))
    if "Patient select" in name:
        female = "female" in name
        return voice(rng, 260 if female else 140, 2, female)
    if name.startswith("Add item to package"):
        pitch = {"High1": G5, "High2": A5, "High3": C6, "Low1": C5 / 2, "Low2": D5 / 2, "Medium1": E5, "Medium2": F5}[name.split()[-1]]
        return tone(pitch, 0.1, "triangle", decay=25)
    if name == "Open supply store new":
        return notes([C5, G5], "triangle", length=0.1)
    if name == "Order package":
        return mix(noise(0.2, rng, smooth=0.8, decay=10), tone(200, 0.15, "sine", decay=15), 0.0, 0.6)
    if name == "Package arrived":
        return notes([G5, C6], "organ", length=0.16, decay=5)
    if name == "Patient healed":
        return notes([C5, E5, G5, C6], "organ", length=0.12, decay=5)
    if name == "Bench build":
        return mix(tone(180, 0.12, "square", decay=30), noise(0.1, rng, smooth=0.4, decay=30))
    if name == "Quest completed":
        return notes([G5, C6, E5 * 2], "triangle", length=0.13, decay=4)
    if name == "Quest completed choir":
        out = []
        for f in (C5 / 2, E5 / 2, G5 / 2, C5):
            mix(out, tone(f, 1.1, "organ", attack=0.15, release=0.4, vibrato=0.006), 0, 0.3)
        return out
    if name == "Fire doctor":
        return tone(440, 0.35, "square", freq_end=180, decay=4)
    if name == "Hire doctor":
        return tone(1320, 0.07, "sine", decay=30)
    if name == "Send doctor to rest":
        return notes([E5, C5], "sine", length=0.16)
    if name == "Send doctor to rest v2":
        return notes([G5, D5], "sine", length=0.16)
    if name == "Call doctor from rest":
        return notes([C5, E5, G5], "triangle", length=0.1)
    if name == "Invalid place for room":
        return notes([220, 180], "square", length=0.12, decay=8)
    if name == "Room placement":
        return mix(tone(110, 0.3, "sine", decay=10), noise(0.15, rng, smooth=0.6, decay=20), 0, 0.5)
    if name == "Patient takes the medicine":
        return tone(500, 0.2, "sine", freq_end=900, decay=8)
    if name == "Present received":
        return notes([C5, G5, E5, C6], "triangle", length=0.1, decay=6)
    if name == "Popup 3":
        return tone(700, 0.09, "sine", freq_end=1100, decay=20)
    raise SystemExit("no recipe for the sound '" + name + "'")


EFFECTS = [
    "Click_Standard_00", "Mouth_05", "Building construction", "Doors 2", "Coin_Money w_Music", "Coin_Money",
    "Cash bonus doctor", "PA Female 1", "PA Female 2", "PA Female 3", "PA Female 4", "PA Female 5",
    "People/Female/Selection/Patient select female 1", "People/Female/Selection/Patient select female 2",
    "People/Female/Selection/Patient select female 3", "People/Female/Selection/Patient select female 4",
    "People/Male/Selection/Patient select male 1", "People/Male/Selection/Patient select male 2",
    "People/Male/Selection/Patient select male 3", "People/Male/Selection/Patient select male 4",
    "Add item to package High1", "Add item to package High2", "Add item to package High3",
    "Add item to package Low1", "Add item to package Low2", "Add item to package Medium1",
    "Add item to package Medium2", "Open supply store new", "Order package", "Package arrived", "Patient healed",
    "Bench build", "Quest completed", "Quest completed choir", "Fire doctor", "Hire doctor", "Send doctor to rest",
    "Send doctor to rest v2", "Call doctor from rest", "Invalid place for room", "Room placement",
    "Patient takes the medicine", "Present received", "Popup 3",
]


def music():
    """Sixteen bars of a calm I-vi-IV-V loop: a bass, soft chords and a little tune, 100 beats a minute."""
    beat = 0.6
    out = silence(16 * beat)
    chords = [(261.63, 329.63, 392.0), (220.0, 261.63, 329.63), (174.61, 220.0, 261.63), (196.0, 246.94, 293.66)]
    tune = [E5, G5, A5, G5, E5, D5, C5, D5, C5, E5, F5, E5, D5, B5 / 2, D5, G5]
    for bar in range(4):
        root, third, fifth = chords[bar]
        at = bar * 4 * beat
        mix(out, tone(root / 2, 4 * beat, "sine", attack=0.02, release=0.3), at, 0.5)
        for f in (root, third, fifth):
            mix(out, tone(f, 4 * beat, "organ", attack=0.3, release=0.6), at, 0.12)
        for i in range(4):
            mix(out, tone(tune[bar * 4 + i], beat * 0.9, "triangle", attack=0.01, release=0.2, decay=1.5), at + i * beat, 0.35)
    return out


def ambience(seed):
    """Hospital hall murmur: low filtered noise with soft footstep ticks and a far-off bell."""
    rng = random.Random(seed)
    out = noise(6.0, rng, attack=0.5, release=0.5, smooth=0.97)
    for _ in range(10):
        mix(out, noise(0.03, rng, smooth=0.5, decay=80), rng.uniform(0.3, 5.6), 0.25)
    mix(out, tone(rng.choice([660, 740, 880]), 0.8, "sine", decay=4), rng.uniform(1, 4), 0.08)
    return out


def main():
    for index, name in enumerate(EFFECTS):
        write("SoundFX/" + name, effect(name, random.Random(1000 + index)))
    write("Music/Main loop 1 MASTER simple", music(), peak=0.6)
    for i in range(2):
        write("Background/Hospital hall " + str(i + 1), ambience(500 + i), peak=0.35)
    total = sum(os.path.getsize(os.path.join(d, f)) for d, _, fs in os.walk(ROOT) for f in fs)
    print("Wrote %d effects, 1 music loop and 2 ambience clips: %.1f kB" % (len(EFFECTS), total / 1024))


if __name__ == "__main__":
    sys.exit(main())
