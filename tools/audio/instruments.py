"""Voices of the soundtrack: each renders one note (or hit) as a list of samples."""

import math

from synth import (SAMPLE_RATE, adsr, bandpass, highpass, midi_to_freq, multiply, noise,
                   seconds, sweep, tone)

# Triangle-like spectrum with the upper partials kept low: round and soft for small ears.
LEAD_PARTIALS = ((1, 1.0), (2, 0.08), (3, 0.10), (5, 0.03))
PLUCK_PARTIALS = ((1, 1.0), (2, 0.35), (3, 0.12), (4, 0.05))
PAD_PARTIALS = ((1, 1.0), (2, 0.18), (3, 0.06))
BASS_PARTIALS = ((1, 1.0), (2, 0.30), (3, 0.08))
BELL_PARTIALS = ((1, 1.0), (2, 0.45), (3, 0.22), (4, 0.12), (6, 0.05))

_cache = {}


def _cached(key, render):
    if key not in _cache:
        _cache[key] = render()
    return _cache[key]


def lead(note, duration, velocity=1.0):
    """Soft melody voice with a gentle ADSR; `duration` in seconds is the time the key is held."""
    def render():
        env = adsr(seconds(duration), attack=0.02, decay=0.18, sustain=0.72, release=0.22)
        return multiply(tone(midi_to_freq(note), len(env), LEAD_PARTIALS), env)
    return [x * velocity for x in _cached(("lead", note, duration), render)]


def pluck(note, duration, velocity=1.0):
    """Kalimba-like voice for arpeggios: fast attack, upper partials fading sooner than the root."""
    def render():
        env = adsr(seconds(duration), attack=0.004, decay=duration, sustain=0.0, release=0.12)
        length = len(env)
        freq = midi_to_freq(note)
        out = [0.0] * length
        sin = math.sin
        for harmonic, amp in PLUCK_PARTIALS:
            if freq * harmonic >= SAMPLE_RATE / 2:
                continue
            step = 2.0 * math.pi * freq * harmonic / SAMPLE_RATE
            # Higher partials decay faster, which is what makes the sound read as plucked.
            k = math.exp(-(3.0 + 2.5 * harmonic) / SAMPLE_RATE)
            g = amp
            for i in range(length):
                out[i] += g * sin(step * i)
                g *= k
        return multiply(out, env)
    return [x * velocity for x in _cached(("pluck", note, duration), render)]


def pad(note, duration, velocity=1.0):
    """Sustained chord voice with a slow swell."""
    def render():
        env = adsr(seconds(duration), attack=0.35, decay=0.6, sustain=0.8, release=0.45)
        return multiply(tone(midi_to_freq(note), len(env), PAD_PARTIALS), env)
    return [x * velocity for x in _cached(("pad", note, duration), render)]


def bass(note, duration, velocity=1.0):
    def render():
        env = adsr(seconds(duration), attack=0.008, decay=0.25, sustain=0.55, release=0.08)
        return multiply(tone(midi_to_freq(note), len(env), BASS_PARTIALS), env)
    return [x * velocity for x in _cached(("bass", note, duration), render)]


def bell(note, duration, velocity=1.0):
    """Bright bell for fanfares and sparkles."""
    def render():
        env = adsr(seconds(duration), attack=0.003, decay=duration, sustain=0.25, release=0.3)
        length = len(env)
        freq = midi_to_freq(note)
        out = [0.0] * length
        sin = math.sin
        for harmonic, amp in BELL_PARTIALS:
            if freq * harmonic >= SAMPLE_RATE / 2:
                continue
            step = 2.0 * math.pi * freq * harmonic / SAMPLE_RATE
            k = math.exp(-(2.0 + 3.0 * harmonic) / SAMPLE_RATE)
            g = amp
            for i in range(length):
                out[i] += g * sin(step * i)
                g *= k
        return multiply(out, env)
    return [x * velocity for x in _cached(("bell", note, duration), render)]


def kick(velocity=1.0):
    """Soft low thump: a sine falling from 110 Hz to 45 Hz."""
    def render():
        length = seconds(0.22)
        body = sweep(110.0, 45.0, length, curve=0.35)
        env = [math.exp(-i / seconds(0.06)) for i in range(length)]
        return multiply(body, env)
    return [x * velocity for x in _cached(("kick",), render)]


def hat(seed, velocity=1.0):
    """Closed hi-hat: a very short burst of high-passed noise."""
    def render():
        length = seconds(0.05)
        burst = highpass(noise(length, seed), 7000.0)
        env = [math.exp(-i / seconds(0.011)) for i in range(length)]
        return multiply(burst, env)
    return [x * velocity for x in _cached(("hat", seed), render)]


def shaker(seed, velocity=1.0):
    """Shaker: band-passed noise with a quick swell, softer than a hat."""
    def render():
        length = seconds(0.09)
        burst = bandpass(noise(length, seed), 5500.0, q=1.5)
        env = [math.sin(math.pi * min(1.0, i / seconds(0.02)) / 2) * math.exp(-i / seconds(0.025))
               for i in range(length)]
        return multiply(burst, env)
    return [x * velocity for x in _cached(("shaker", seed), render)]


def snap(seed, velocity=1.0):
    """Finger-snap backbeat: mid noise burst with a touch of body."""
    def render():
        length = seconds(0.14)
        burst = bandpass(noise(length, seed), 1800.0, q=1.2)
        body = tone(190.0, length, ((1, 0.4),))
        env = [math.exp(-i / seconds(0.03)) for i in range(length)]
        return multiply([b + c for b, c in zip(burst, body)], env)
    return [x * velocity for x in _cached(("snap", seed), render)]
