"""The game's sound effects, each a function returning mono samples before loudness matching."""

import math
import random

import instruments
from synth import (SAMPLE_RATE, TAU, bandpass, highpass, lowpass, midi_to_freq, mix_into, multiply,
                   noise, seconds, silence, sweep, tone)


def click():
    """Button click: a short woody tick, a 1.4 kHz blip over a filtered noise transient."""
    length = seconds(0.06)
    blip = tone(1400.0, length, ((1, 1.0), (2, 0.3)))
    tick = bandpass(noise(length, 101), 3200.0, q=1.5)
    env_blip = [math.exp(-i / seconds(0.012)) for i in range(length)]
    env_tick = [math.exp(-i / seconds(0.003)) for i in range(length)]
    return [b * eb + 0.8 * t * et for b, eb, t, et in zip(blip, env_blip, tick, env_tick)]


def pop():
    """Bubble pop: a sine that jumps up in pitch and dies quickly."""
    length = seconds(0.14)
    body = sweep(320.0, 1100.0, length, ((1, 1.0), (2, 0.15)), curve=0.5)
    env = [min(1.0, i / seconds(0.004)) * math.exp(-i / seconds(0.03)) for i in range(length)]
    return multiply(body, env)


def sparkle():
    """Magic sparkle: quick high bell pings running up a pentatonic scale, with a shimmer of noise."""
    length = seconds(1.1)
    out = silence(length)
    pentatonic = [84, 86, 88, 91, 93, 96, 98, 100]
    rng = random.Random(202)
    for index, midi in enumerate(pentatonic):
        start = seconds(0.07 * index + rng.uniform(0.0, 0.015))
        mix_into(out, instruments.bell(midi, 0.12), start, 0.5 * (1.0 - 0.05 * index))
    shimmer = highpass(noise(length, 203), 8000.0)
    env = [math.sin(math.pi * min(1.0, i / length)) ** 2 * 0.12 for i in range(length)]
    return [o + s * e for o, s, e in zip(out, shimmer, env)]


def splash():
    """Water splash: a noise burst whose brightness falls, followed by a few droplet chirps."""
    length = seconds(0.8)
    burst = noise(length, 301)
    cutoff = [400.0 + 5200.0 * math.exp(-i / seconds(0.12)) for i in range(length)]
    washed = lowpass(lowpass(burst, cutoff), cutoff)
    env = [min(1.0, i / seconds(0.01)) * math.exp(-i / seconds(0.16)) for i in range(length)]
    out = multiply(washed, env)
    out = [x * 1.8 for x in out]
    rng = random.Random(302)
    for _ in range(5):
        start = seconds(rng.uniform(0.08, 0.5))
        drop_len = seconds(0.05)
        drop = sweep(rng.uniform(700.0, 1100.0), rng.uniform(1600.0, 2400.0), drop_len)
        drop_env = [math.sin(math.pi * i / drop_len) * math.exp(-i / seconds(0.015))
                    for i in range(drop_len)]
        mix_into(out, multiply(drop, drop_env), start, 0.35)
    return out


def swish():
    """Swish of a quick movement: band-passed noise sweeping up and back down."""
    length = seconds(0.38)
    centre = [900.0 + 3600.0 * math.sin(math.pi * i / length) for i in range(length)]
    body = bandpass(noise(length, 401), centre, q=1.8)
    env = [math.sin(math.pi * i / length) ** 1.5 for i in range(length)]
    return multiply(body, env)


def buzz():
    """A fly: a buzzing tone whose pitch and loudness wobble. Exactly one second with every
    modulation completing whole cycles, so it loops without a seam."""
    length = SAMPLE_RATE
    out = [0.0] * length
    phase = 0.0
    sin = math.sin
    for i in range(length):
        t = i / SAMPLE_RATE
        # Modulation rates are whole numbers of hertz: each returns to its start after one second.
        f = 205.0 + 14.0 * sin(TAU * 3.0 * t) + 5.0 * sin(TAU * 11.0 * t)
        phase += TAU * f / SAMPLE_RATE
        # A soft saw from its first harmonics gives the buzz without harshness.
        s = (sin(phase) + 0.5 * sin(2 * phase) + 0.33 * sin(3 * phase) + 0.25 * sin(4 * phase)
             + 0.2 * sin(5 * phase) + 0.12 * sin(6 * phase))
        am = 0.75 + 0.25 * sin(TAU * 2.0 * t + 1.0) + 0.06 * sin(TAU * 47.0 * t)
        out[i] = s * am
    return out


def brush():
    """Brushing: three soft strokes of low-passed noise, each a little different."""
    length = seconds(0.75)
    out = silence(length)
    for index, (start, dur, bright) in enumerate(((0.0, 0.22, 3200.0), (0.25, 0.2, 2700.0),
                                                  (0.48, 0.25, 3000.0))):
        n = seconds(dur)
        stroke = bandpass(noise(n, 501 + index), bright, q=0.9)
        env = [math.sin(math.pi * i / n) ** 0.8 for i in range(n)]
        mix_into(out, multiply(stroke, env), seconds(start))
    return out


def spray():
    """Perfume spray: a bright hiss that starts at once, holds, and tails away."""
    length = seconds(0.6)
    hiss = highpass(noise(length, 601), 3500.0)
    hiss = lowpass(hiss, 11000.0)
    env = [min(1.0, i / seconds(0.015)) * (1.0 if i < seconds(0.3) else
                                             math.exp(-(i - seconds(0.3)) / seconds(0.08)))
           for i in range(length)]
    return multiply(hiss, env)


def coin():
    """Coin: the classic two-note chime, B5 then E6, bright and short."""
    length = seconds(0.5)
    out = silence(length)
    partials = ((1, 1.0), (3, 0.2), (5, 0.06))
    for midi, start, dur in ((83, 0.0, 0.08), (88, 0.08, 0.42)):
        n = seconds(dur)
        note = tone(midi_to_freq(midi), n, partials)
        env = [min(1.0, i / seconds(0.003)) * math.exp(-i / seconds(0.12)) for i in range(n)]
        mix_into(out, multiply(note, env), seconds(start))
    return out


def _jingle(events, length_seconds):
    """Renders (voice, midi, start seconds, hold seconds, gain) events into one buffer."""
    voices = {"bell": instruments.bell, "lead": instruments.lead, "pluck": instruments.pluck,
              "bass": instruments.bass, "pad": instruments.pad}
    out = silence(seconds(length_seconds))
    for voice, midi, start, hold, gain in events:
        mix_into(out, voices[voice](midi, hold), seconds(start), gain)
    return out


def success():
    """Short success fanfare in C major: a rising arpeggio landing on a full chord."""
    events = [("bell", 72, 0.0, 0.1, 0.5), ("bell", 76, 0.1, 0.1, 0.5), ("bell", 79, 0.2, 0.1, 0.5)]
    for midi in (72, 76, 79, 84):
        events.append(("lead", midi, 0.32, 0.55, 0.3))
    events.append(("bell", 84, 0.32, 0.5, 0.45))
    events.append(("bass", 48, 0.32, 0.55, 0.45))
    return _jingle(events, 1.3)


def level_complete():
    """Happy jingle for a finished level: a skipping tune over I-IV-V-I in C major, ending on a
    sparkling tonic chord."""
    beat = 0.21
    melody = [(67, 0, 1), (72, 1, 1), (76, 2, 1), (79, 3, 2), (76, 5, 1), (79, 6, 2),
              (77, 8, 1), (76, 9, 1), (74, 10, 1), (77, 11, 2), (81, 13, 1), (79, 14, 2),
              (74, 16, 1), (79, 17, 1), (83, 18, 1), (86, 19, 1), (83, 20, 1), (79, 21, 1),
              (77, 22, 1), (74, 23, 1), (72, 24, 6)]
    events = [("lead", midi, start * beat, length * beat * 0.9, 0.5)
              for midi, start, length in melody]
    chords = [((48, [60, 64, 67]), 0), ((53, [60, 65, 69]), 8), ((55, [59, 62, 67]), 16),
              ((48, [60, 64, 67, 72]), 24)]
    for (root, tones), start in chords:
        hold = (6 if start == 24 else 8) * beat * 0.95
        events.append(("bass", root, start * beat, hold, 0.45))
        for midi in tones:
            for step in range(0, 8 if start < 24 else 1, 2):
                events.append(("pluck", midi, (start + step) * beat, beat * 1.5, 0.12))
    for index, midi in enumerate((84, 88, 91, 96)):
        events.append(("bell", midi, 24 * beat + 0.06 * index, 0.3, 0.25))
    return _jingle(events, 30 * beat + 0.6)


def build():
    """Building a shelter: three cheerful wooden knocks, then a rising bell chord as it stands."""
    out = silence(seconds(1.1))
    for index, start in enumerate((0.0, 0.16, 0.32)):
        n = seconds(0.09)
        knock = bandpass(noise(n, 701 + index), 900.0 + 120.0 * index, q=3.0)
        body = tone(220.0 + 30.0 * index, n, ((1, 1.0), (2, 0.3)))
        env = [math.exp(-i / seconds(0.018)) for i in range(n)]
        mix_into(out, [(k * 0.9 + b * 0.6) * e for k, b, e in zip(knock, body, env)], seconds(start))
    for offset, midi in enumerate((72, 76, 79, 84)):
        mix_into(out, instruments.bell(midi, 0.35), seconds(0.5 + 0.06 * offset), 0.35)
    return out


def pet():
    """Petting the horse: a soft, warm two-note hum rising like a happy sigh."""
    out = silence(seconds(0.8))
    for midi, start, dur in ((67, 0.0, 0.35), (72, 0.22, 0.55)):
        n = seconds(dur)
        note = tone(midi_to_freq(midi), n, ((1, 1.0), (2, 0.25), (3, 0.08)))
        env = [math.sin(math.pi * min(1.0, i / n)) ** 1.5 for i in range(n)]
        mix_into(out, multiply(note, env), seconds(start), 0.7)
    return out


def eat():
    """The horse eats: three crunchy munches of filtered noise."""
    out = silence(seconds(0.75))
    for index, start in enumerate((0.0, 0.24, 0.48)):
        n = seconds(0.16)
        crunch = bandpass(noise(n, 801 + index), 1800.0, q=1.2)
        env = [min(1.0, i / seconds(0.004)) * math.exp(-i / seconds(0.05)) for i in range(n)]
        mix_into(out, multiply(crunch, env), seconds(start))
    return out


def buy():
    """A purchase: a coin drop followed by a bright ping."""
    out = silence(seconds(0.8))
    mix_into(out, coin(), 0)
    mix_into(out, instruments.bell(91, 0.3), seconds(0.3), 0.4)
    return out


def refuse():
    """Not enough coins: a gentle falling two-note "uh-oh", soft and friendly."""
    out = silence(seconds(0.7))
    for midi, start, dur in ((69, 0.0, 0.22), (64, 0.24, 0.4)):
        n = seconds(dur)
        note = tone(midi_to_freq(midi), n, ((1, 1.0), (2, 0.15)))
        env = [min(1.0, i / seconds(0.01)) * math.exp(-i / seconds(0.16)) for i in range(n)]
        mix_into(out, multiply(note, env), seconds(start), 0.8)
    return out


EFFECTS = {
    "click": click,
    "pop": pop,
    "sparkle": sparkle,
    "splash": splash,
    "swish": swish,
    "buzz": buzz,
    "brush": brush,
    "spray": spray,
    "coin": coin,
    "success": success,
    "level_complete": level_complete,
    "build": build,
    "pet": pet,
    "eat": eat,
    "buy": buy,
    "refuse": refuse,
}

# Effects that play looped must not be faded at their edges: their samples already meet.
LOOPING = {"buzz"}
