#!/usr/bin/env python3
"""Renders the game's sound effects and scene music, encodes them to OGG Vorbis under data/audio/,
then decodes the files again and checks levels, lengths, loop seams and tuning."""

import argparse
import math
import os
import shutil
import subprocess
import sys
import tempfile
import wave
from array import array

# The generator leaves nothing behind in the source tree but its output.
sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import music  # noqa: E402
import sfx  # noqa: E402
from synth import (SAMPLE_RATE, db, fade_edges, from_db, loudest_window_rms, midi_to_freq,  # noqa: E402
                   peak, seconds)

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
SFX_DIR = os.path.join(ROOT, "data", "audio", "sfx")
MUSIC_DIR = os.path.join(ROOT, "data", "audio", "music")

PEAK_TARGET_DB = -3.0
# Effects are matched on the RMS of their loudest 100 ms; a sound whose peak would pass the
# ceiling first stops at the ceiling instead.
SFX_LOUDNESS_DB = -15.0
SFX_QUALITY = 4
MUSIC_QUALITY = 3
# Fixed stream serial numbers keep the encoded files byte-identical from run to run.
SERIAL_BASE = 0x4C53


def write_wav(path, samples):
    pcm = array("h", (max(-32767, min(32767, int(round(x * 32767.0)))) for x in samples))
    if sys.byteorder != "little":
        pcm.byteswap()
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(SAMPLE_RATE)
        out.writeframes(pcm.tobytes())


def read_wav(path):
    with wave.open(path, "rb") as src:
        if src.getsampwidth() != 2:
            raise ValueError(f"{path}: expected 16-bit samples")
        channels = src.getnchannels()
        rate = src.getframerate()
        pcm = array("h")
        pcm.frombytes(src.readframes(src.getnframes()))
    if sys.byteorder != "little":
        pcm.byteswap()
    return channels, rate, pcm


def encode(wav_path, ogg_path, quality, serial):
    subprocess.run(["oggenc", "--quiet", "-q", str(quality), "-s", str(serial), "-o", ogg_path,
                    wav_path], check=True)


def decode(ogg_path, wav_path):
    subprocess.run(["oggdec", "--quiet", "-o", wav_path, ogg_path], check=True)
    return read_wav(wav_path)


def normalise_effect(name, samples):
    if name not in sfx.LOOPING:
        fade_edges(samples)
        # A few milliseconds of silence let the codec's ringing around a sharp attack fade out
        # inside the file instead of starting it with a step.
        samples = [0.0] * seconds(0.004) + samples + [0.0] * seconds(0.01)
    loud = loudest_window_rms(samples, seconds(0.1))
    gain = min(from_db(SFX_LOUDNESS_DB) / loud, from_db(PEAK_TARGET_DB) / peak(samples))
    return [x * gain for x in samples]


def check_tuning():
    """Equal temperament, checked three ways: the formula against reference pitches, each semitone
    against the twelfth root of two, and rendered notes against the frequency they should sound."""
    failures = []
    references = {57: 220.0, 60: 261.6256, 65: 349.2282, 67: 391.9954, 69: 440.0, 81: 880.0}
    for midi, hz in references.items():
        if abs(midi_to_freq(midi) - hz) > 0.001:
            failures.append(f"MIDI {midi} is {midi_to_freq(midi):.4f} Hz, expected {hz} Hz")
    for midi in range(24, 108):
        ratio = midi_to_freq(midi + 1) / midi_to_freq(midi)
        if abs(ratio - 2.0 ** (1.0 / 12.0)) > 1e-12:
            failures.append(f"semitone above MIDI {midi} has ratio {ratio}")
    for voice in ("lead", "pluck", "pad", "bass"):
        for midi in (41, 55, 60, 67, 72, 79):
            rendered = music.VOICES[voice](midi, 0.6)
            measured = measure_pitch(rendered[seconds(0.05):seconds(0.55)])
            cents = 1200.0 * math.log2(measured / midi_to_freq(midi))
            if abs(cents) > 1.0:
                failures.append(f"{voice} {music.note_name(midi)} sounds {measured:.3f} Hz "
                                f"({cents:+.2f} cents)")
    return failures


def measure_pitch(samples):
    """Fundamental from the spacing of rising zero crossings, interpolated between samples."""
    crossings = []
    for i in range(1, len(samples)):
        a, b = samples[i - 1], samples[i]
        if a < 0.0 <= b:
            crossings.append(i - 1 + a / (a - b))
    return (len(crossings) - 1) * SAMPLE_RATE / (crossings[-1] - crossings[0])


def check_harmony(track):
    """Every note is diatonic to the key, every chord a major or minor triad, and every melody note
    on a strong beat a tone of its bar's chord."""
    failures = []
    scale = track.key.pitch_classes()
    for note in track.notes:
        if note.midi % 12 not in scale:
            failures.append(f"{track.name}: {music.note_name(note.midi)} is outside the key")
    for bar, root in enumerate(track.progression):
        tones = [track.key.degree(d) for d in music.triad(root)]
        third, fifth = tones[1] - tones[0], tones[2] - tones[0]
        if fifth != 7 or third not in (3, 4):
            failures.append(f"{track.name}: bar {bar + 1} chord is not a major or minor triad")
    beat = track.sixteenth * 4
    for note in track.notes:
        if note.voice != "lead":
            continue
        bar, offset = divmod(note.start, track.bar_samples)
        strong = offset == 0 or (track.beats_per_bar == 4 and offset == 2 * beat)
        chord = {track.key.degree(d) % 12 for d in music.triad(track.progression[bar])}
        if strong and note.midi % 12 not in chord:
            failures.append(f"{track.name}: bar {bar + 1} melody {music.note_name(note.midi)} "
                            "clashes with its chord")
    return failures


def seam_jump(pcm):
    """Step across the loop point compared with the largest steps inside the file."""
    steps = sorted(abs(pcm[i] - pcm[i - 1]) for i in range(1, len(pcm)))
    typical = steps[int(len(steps) * 0.999)]
    return abs(pcm[0] - pcm[-1]), typical


def verify(name, path, expected_frames, looping, is_music, failures, rows, work):
    channels, rate, pcm = decode(path, os.path.join(work, name + ".check.wav"))
    frames = len(pcm) // channels
    top = max(abs(v) for v in pcm) / 32767.0
    samples = [v / 32767.0 for v in pcm]
    loud = loudest_window_rms(samples, seconds(0.1))
    row = f"{name:16s} {frames / rate:7.3f} s  peak {db(top):6.2f} dBFS  loud {db(loud):6.2f} dB  " \
          f"{os.path.getsize(path) / 1024:6.1f} KiB"
    if channels != 1 or rate != SAMPLE_RATE:
        failures.append(f"{name}: {channels} channels at {rate} Hz")
    if expected_frames is not None and frames != expected_frames:
        failures.append(f"{name}: {frames} frames, expected {expected_frames}")
    if max(abs(v) for v in pcm) >= 32767:
        failures.append(f"{name}: clips")
    if db(top) > PEAK_TARGET_DB + 1.5:
        failures.append(f"{name}: peak {db(top):.2f} dBFS is above the -3 dBFS ceiling")
    if is_music and db(top) < PEAK_TARGET_DB - 1.5:
        failures.append(f"{name}: peak {db(top):.2f} dBFS is below the -3 dBFS target")
    # An effect either reaches the common loudness or stops at the peak ceiling on the way.
    if not is_music and db(loud) < SFX_LOUDNESS_DB - 1.0 and db(top) < PEAK_TARGET_DB - 1.0:
        failures.append(f"{name}: loudness {db(loud):.2f} dB is short of {SFX_LOUDNESS_DB} dB")
    if looping:
        jump, typical = seam_jump(pcm)
        row += f"  seam step {jump} (99.9% of steps <= {typical})"
        if jump > typical:
            failures.append(f"{name}: step of {jump} at the loop point")
    else:
        edge = max(abs(pcm[0]), abs(pcm[-1]))
        if edge > 32:
            failures.append(f"{name}: starts or ends {edge} steps away from silence")
    rows.append(row)


def generate(work):
    os.makedirs(SFX_DIR, exist_ok=True)
    os.makedirs(MUSIC_DIR, exist_ok=True)
    expected = {}
    for index, (name, make) in enumerate(sfx.EFFECTS.items()):
        samples = normalise_effect(name, make())
        wav_path = os.path.join(work, name + ".wav")
        write_wav(wav_path, samples)
        encode(wav_path, os.path.join(SFX_DIR, name + ".ogg"), SFX_QUALITY, SERIAL_BASE + index)
        expected[name] = len(samples)
        print(f"rendered {name}", flush=True)
    for index, track in enumerate(music.TRACKS):
        samples = music.render(music.compose(track), from_db(PEAK_TARGET_DB))
        wav_path = os.path.join(work, track.name + ".wav")
        write_wav(wav_path, samples)
        encode(wav_path, os.path.join(MUSIC_DIR, track.name + ".ogg"), MUSIC_QUALITY,
               SERIAL_BASE + 100 + index)
        expected[track.name] = len(samples)
        print(f"rendered {track.name}", flush=True)
    return expected


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--verify-only", action="store_true",
                        help="check the committed files without rendering them again")
    args = parser.parse_args()
    for tool in ("oggenc", "oggdec"):
        if shutil.which(tool) is None:
            sys.exit(f"{tool} not found: install vorbis-tools")

    failures = check_tuning()
    for track in music.TRACKS:
        failures += check_harmony(music.compose(track))

    with tempfile.TemporaryDirectory() as work:
        if args.verify_only:
            expected = {t.name: t.loop_samples for t in music.TRACKS}
        else:
            expected = generate(work)
        rows = []
        for name in sfx.EFFECTS:
            verify(name, os.path.join(SFX_DIR, name + ".ogg"), expected.get(name),
                   name in sfx.LOOPING, False, failures, rows, work)
        for track in music.TRACKS:
            verify(track.name, os.path.join(MUSIC_DIR, track.name + ".ogg"),
                   track.loop_samples, True, True, failures, rows, work)
            rows[-1] += f"  {track.bars} bars at {track.bpm} BPM"
            if not 20.0 <= track.seconds <= 40.0:
                failures.append(f"{track.name}: {track.seconds:.2f} s is outside 20-40 s")

    print("\n".join(rows))
    if failures:
        print("\nFAILED:\n  " + "\n  ".join(failures))
        sys.exit(1)
    print("\nall checks passed: equal-tempered tuning, diatonic harmony, levels, lengths, seams")


if __name__ == "__main__":
    main()
