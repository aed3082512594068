#!/usr/bin/env python3
"""Synthesise the game's sounds into assets/Audio/.

slide.wav   a soft tick for a control-bar block moving one slot (80 ms)
remove.wav  a pop and a rising chime for removed blocks (300 ms)
bgm.wav     a calm 8-bar piece that loops seamlessly (24 s)

All mono, 16-bit PCM, 22050 Hz. Plain additive synthesis with envelopes; the only
randomness is a fixed-seed generator, so every run writes the same bytes.

Usage: python3 tools/audio/synth.py [--out DIR]
"""

import argparse
import math
import os
import random
import struct
import wave

RATE = 22050
REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
TAU = 2.0 * math.pi


def midi_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def add_tone(buf, start, length, freq, amp, partials, attack, decay, release, wrap):
    """Mix one note into buf.

    partials: (frequency ratio, relative amplitude) pairs.
    decay: time constant of the exponential fall after the attack (None = held).
    The note sounds for `length` seconds, then fades out over `release`.
    With wrap, samples past the end continue at the start, so a loop has no seam.
    """
    n = len(buf)
    first = int(round(start * RATE))
    total = int((length + release) * RATE)
    held = length * RATE
    for i in range(total):
        t = i / RATE
        env = min(1.0, t / attack) if attack > 0 else 1.0
        if decay is not None:
            env *= math.exp(-t / decay)
        if i > held:
            # Raised-cosine release: smooth to exactly zero, no click.
            env *= 0.5 + 0.5 * math.cos(math.pi * min(1.0, (i - held) / (release * RATE)))
        s = 0.0
        for ratio, weight in partials:
            s += weight * math.sin(TAU * freq * ratio * t)
        j = first + i
        if wrap:
            j %= n
        elif j >= n:
            break
        buf[j] += amp * env * s


def normalise(buf, peak):
    top = max(abs(x) for x in buf) or 1.0
    return [x * peak / top for x in buf]


def fade_edges(buf, fade_in, fade_out):
    """Short fades so a one-shot sound starts and ends at silence."""
    a, b = int(fade_in * RATE), int(fade_out * RATE)
    for i in range(a):
        buf[i] *= i / a
    for i in range(b):
        buf[-1 - i] *= i / b
    return buf


def write_wav(path, buf):
    frames = b"".join(struct.pack("<h", max(-32767, min(32767, int(round(x * 32767))))) for x in buf)
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(frames)
    print(f"{os.path.relpath(path, REPO)}: {len(buf) / RATE:.3f} s, {os.path.getsize(path)} bytes")


def slide(rng):
    """Breathy tick: low-passed noise over a quick falling sine."""
    n = int(0.080 * RATE)
    buf = [0.0] * n
    low = 0.0
    alpha = 0.35  # one-pole low-pass, about 2 kHz: takes the hiss off the noise
    for i in range(n):
        t = i / RATE
        low += alpha * (rng.uniform(-1.0, 1.0) - low)
        env = min(1.0, t / 0.002) * math.exp(-t / 0.018)
        buf[i] = 0.6 * low * env
    # A falling sine gives the tick a soft "tuk" body instead of pure noise.
    phase = 0.0
    for i in range(n):
        t = i / RATE
        freq = 700.0 + 500.0 * math.exp(-t / 0.012)
        phase += TAU * freq / RATE
        buf[i] += 0.5 * math.sin(phase) * min(1.0, t / 0.002) * math.exp(-t / 0.014)
    return fade_edges(normalise(buf, 0.45), 0.001, 0.010)


def remove():
    """A short pop, then three bell notes rising quickly (G5, C6, E6)."""
    n = int(0.300 * RATE)
    buf = [0.0] * n
    phase = 0.0
    for i in range(int(0.06 * RATE)):
        t = i / RATE
        freq = 260.0 + 420.0 * math.exp(-t / 0.012)  # pitch drop makes it read as a pop
        phase += TAU * freq / RATE
        buf[i] += 0.8 * math.sin(phase) * min(1.0, t / 0.001) * math.exp(-t / 0.020)
    bell = ((1.0, 1.0), (2.0, 0.28), (3.01, 0.08))
    for k, note in enumerate((79, 84, 88)):
        add_tone(buf, 0.020 + 0.035 * k, 0.12, midi_hz(note), 0.45, bell, 0.003, 0.085, 0.12, wrap=False)
    return fade_edges(normalise(buf, 0.7), 0.001, 0.030)


# The music: 8 bars of 4/4 at 80 beats a minute, 24 s, in C major.
BPM = 80
BEAT = 60.0 / BPM
BARS = 8

# (root for the bass, pad voicing) for each pair of bars: Cmaj7, Am7, Fmaj7, G.
CHORDS = [
    (36, (52, 55, 59, 64)),
    (33, (52, 55, 60, 64)),
    (29, (53, 57, 60, 64)),
    (31, (50, 55, 59, 62)),
]

# (start beat, length in beats, note): a pentatonic line over the chords, ending
# on D5 so it leads back into the opening E5 when the loop comes round.
MELODY = [
    (0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 67),
    (4, 1, 76), (5, 1, 79), (6, 1, 81), (7, 1, 79),
    (8, 2, 84), (10, 1, 81), (11, 1, 79),
    (12, 2, 76), (14, 1, 74), (15, 1, 72),
    (16, 1, 69), (17, 1, 72), (18, 1.5, 76), (19.5, 0.5, 74),
    (20, 1, 72), (21, 1, 69), (22, 2, 72),
    (24, 1.5, 74), (25.5, 0.5, 76), (26, 1, 74), (27, 1, 71),
    (28, 3, 67), (31, 1, 74),
]


def bgm(rng):
    n = int(round(BARS * 4 * BEAT * RATE))
    buf = [0.0] * n
    pad = ((1.0, 1.0), (2.0, 0.25), (3.0, 0.08))
    bass = ((1.0, 1.0), (2.0, 0.35))
    pluck = ((1.0, 1.0), (2.0, 0.4), (3.0, 0.12), (4.0, 0.05))
    bell = ((1.0, 1.0), (2.0, 0.22), (3.01, 0.06), (4.2, 0.02))
    for c, (root, voicing) in enumerate(CHORDS):
        start = c * 8 * BEAT
        for note in voicing:
            # Slow swell; the release overlaps the next chord and, for the last one, wraps to the start.
            add_tone(buf, start, 8 * BEAT, midi_hz(note), 0.07, pad, 0.9, None, 1.2, wrap=True)
        for half in range(4):
            add_tone(buf, start + half * 2 * BEAT, 1.8 * BEAT, midi_hz(root), 0.22, bass, 0.02, 1.2, 0.3, wrap=True)
        # Eighth-note arpeggio up and down the chord, an octave above the pad.
        pattern = (0, 1, 2, 3, 2, 1, 2, 1)
        for step in range(16):
            note = voicing[pattern[step % 8]] + 12
            at = start + step * 0.5 * BEAT + rng.uniform(0.0, 0.008)  # a hair of looseness
            add_tone(buf, at, 0.25 * BEAT, midi_hz(note), 0.05 * rng.uniform(0.8, 1.0), pluck, 0.004, 0.35, 0.4, wrap=True)
    for beat, beats, note in MELODY:
        add_tone(buf, beat * BEAT, beats * BEAT, midi_hz(note), 0.16, bell, 0.006, 0.9, 0.5, wrap=True)
    return normalise(buf, 0.75)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=os.path.join(REPO, "assets", "Audio"))
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    rng = random.Random(20240917)
    write_wav(os.path.join(args.out, "slide.wav"), slide(rng))
    write_wav(os.path.join(args.out, "remove.wav"), remove())
    write_wav(os.path.join(args.out, "bgm.wav"), bgm(rng))


if __name__ == "__main__":
    main()
