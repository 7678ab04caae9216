"""Small synthesiser: oscillators, envelopes, noise, filters and mixing on plain float lists."""

import math
import random

SAMPLE_RATE = 44100
TAU = 2.0 * math.pi


def midi_to_freq(note):
    """Equal-tempered frequency of a MIDI note number, tuned to A4 = 440 Hz."""
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def seconds(count):
    """Number of samples in a duration given in seconds."""
    return int(round(count * SAMPLE_RATE))


def silence(length):
    return [0.0] * length


def adsr(hold, attack, decay, sustain, release):
    """Envelope for a note held `hold` samples: linear attack, exponential decay to `sustain`, then
    a release of `release` seconds that reaches silence on the last sample."""
    a = max(1, seconds(attack))
    d = max(1, seconds(decay))
    tail = seconds(release)
    env = [0.0] * (hold + tail)
    level = 0.0
    # Decay approaches its target exponentially; 5 time constants land within 1 %.
    decay_k = math.exp(-5.0 / d)
    for i in range(hold):
        if i < a:
            level = i / a
        else:
            level = sustain + (level - sustain) * decay_k
        env[i] = level
    for j in range(tail):
        # A cosine-shaped release ends exactly at zero, so a note never stops with a step.
        env[hold + j] = level * 0.5 * (1.0 + math.cos(math.pi * (j + 1) / tail))
    return env


def tone(freq, length, partials):
    """Sum of harmonic sine partials [(harmonic number, amplitude), ...] at `freq`."""
    out = [0.0] * length
    sin = math.sin
    for harmonic, amp in partials:
        if freq * harmonic >= SAMPLE_RATE / 2:
            continue
        step = TAU * freq * harmonic / SAMPLE_RATE
        for i in range(length):
            out[i] += amp * sin(step * i)
    return out


def sweep(f_start, f_end, length, partials=((1, 1.0),), curve=1.0):
    """Sine partials whose frequency glides from f_start to f_end (exponential glide)."""
    out = [0.0] * length
    sin = math.sin
    ratio = f_end / f_start
    phase = 0.0
    for i in range(length):
        t = (i / max(1, length - 1)) ** curve
        f = f_start * ratio ** t
        phase += TAU * f / SAMPLE_RATE
        s = 0.0
        for harmonic, amp in partials:
            if f * harmonic < SAMPLE_RATE / 2:
                s += amp * sin(phase * harmonic)
        out[i] = s
    return out


def noise(length, seed):
    rng = random.Random(seed)
    uniform = rng.uniform
    return [uniform(-1.0, 1.0) for _ in range(length)]


def lowpass(signal, cutoff):
    """One-pole low-pass; `cutoff` is a frequency in Hz or a per-sample list of them."""
    out = [0.0] * len(signal)
    y = 0.0
    per_sample = isinstance(cutoff, list)
    a = 1.0 - math.exp(-TAU * (cutoff if not per_sample else 1000.0) / SAMPLE_RATE)
    for i, x in enumerate(signal):
        if per_sample:
            a = 1.0 - math.exp(-TAU * cutoff[i] / SAMPLE_RATE)
        y += a * (x - y)
        out[i] = y
    return out


def highpass(signal, cutoff):
    low = lowpass(signal, cutoff)
    return [x - l for x, l in zip(signal, low)]


def bandpass(signal, centre, q=2.0):
    """State-variable band-pass; `centre` is a frequency in Hz or a per-sample list of them."""
    out = [0.0] * len(signal)
    low = band = 0.0
    damp = 1.0 / q
    per_sample = isinstance(centre, list)
    f = 2.0 * math.sin(math.pi * (centre if not per_sample else 1000.0) / SAMPLE_RATE)
    for i, x in enumerate(signal):
        if per_sample:
            f = 2.0 * math.sin(math.pi * min(centre[i], SAMPLE_RATE / 6) / SAMPLE_RATE)
        low += f * band
        high = x - low - damp * band
        band += f * high
        out[i] = band
    return out


def multiply(a, b):
    return [x * y for x, y in zip(a, b)]


def scale(signal, gain):
    return [x * gain for x in signal]


def mix_into(target, source, start, gain=1.0, wrap=False):
    """Adds `source` into `target` from `start`; with `wrap` the overflow continues at the beginning,
    which is what makes a rendered loop seamless."""
    n = len(target)
    for i, x in enumerate(source):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        target[j] += x * gain


def fade_edges(signal, fade_in=0.002, fade_out=0.005):
    """Short raised-cosine fades so a one-shot starts and ends at silence."""
    n = len(signal)
    fi = min(n // 2, seconds(fade_in))
    fo = min(n // 2, seconds(fade_out))
    for i in range(fi):
        signal[i] *= 0.5 - 0.5 * math.cos(math.pi * i / fi)
    for i in range(fo):
        signal[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / fo)
    return signal


def circular_echo(signal, delay, feedback, wet):
    """Feedback delay on a loop: the buffer is treated as circular, so echoes of the last bar fall
    on the first one and the loop stays seamless."""
    n = len(signal)
    echo = [0.0] * n
    # Two passes settle the circular feedback: after one loop the first pass's contribution has
    # decayed by feedback ** (n / delay), far below audibility.
    for _ in range(2):
        for i in range(n):
            # A negative index reads from the end of the buffer: the circular wrap.
            echo[i] = (signal[i - delay] + echo[i - delay]) * feedback
    return [x + wet * e for x, e in zip(signal, echo)]


def peak(signal):
    return max((abs(x) for x in signal), default=0.0)


def rms(signal):
    if not signal:
        return 0.0
    return math.sqrt(sum(x * x for x in signal) / len(signal))


def loudest_window_rms(signal, window):
    """RMS of the loudest window: the loudness measure for short effects."""
    n = len(signal)
    if n <= window:
        return rms(signal)
    squares = [x * x for x in signal]
    acc = sum(squares[:window])
    best = acc
    for i in range(window, n):
        acc += squares[i] - squares[i - window]
        if acc > best:
            best = acc
    return math.sqrt(max(best, 0.0) / window)


def db(value):
    return 20.0 * math.log10(value) if value > 0 else float("-inf")


def from_db(value):
    return 10.0 ** (value / 20.0)
