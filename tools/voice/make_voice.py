#!/usr/bin/env python3
"""Speaks every voice line of data/voice/lines.<lang>.json into data/voice/<lang>/<ID>.ogg.

Each line is synthesised with espeak-ng in a friendly high voice, cleaned up with sox (silence
trimmed, a little warmth, normalised, short fades) and encoded with oggenc as mono Ogg Vorbis at
22.05 kHz, quality 3. The same input gives byte-identical files: espeak-ng is deterministic, sox
runs in its repeatable mode (its dither noise is seeded) and every Ogg stream gets a serial number
derived from its language and ID. A file whose bytes would not change is left untouched.

Afterwards every clip is checked: its length must lie within MIN_SECONDS..MAX_SECONDS and its RMS
level above MIN_RMS, so a silent or runaway clip fails the run.

Usage (from the repository root):
    python3 tools/voice/make_voice.py                 # render every language, then verify
    python3 tools/voice/make_voice.py --lang es       # render one language
    python3 tools/voice/make_voice.py --verify-only   # check the committed clips only
"""

import argparse
import hashlib
import json
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
VOICE_DIR = ROOT / "data" / "voice"

# espeak-ng voice, words per minute, pitch (0-99) and word gap (10 ms units) per language.
VOICES = {
    "en": {"voice": "en-us+f3", "speed": 145, "pitch": 60, "gap": 1},
    "es": {"voice": "es+f3", "speed": 140, "pitch": 60, "gap": 1},
}

SAMPLE_RATE = 22050
QUALITY = 3
MIN_SECONDS = 0.8
MAX_SECONDS = 6.0
MIN_RMS = 0.02

# Trim leading and trailing silence, take the edge off the low rumble and the hiss, add a little
# body, normalise just under full scale, fade the ends (the fade-out runs on the reversed sound,
# since after trimming sox no longer knows the length) and leave a short breath around the words.
SOX_EFFECTS = [
    "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
    "highpass", "90", "lowpass", "8000", "bass", "+2", "200",
    "norm", "-2",
    "fade", "t", "0.02", "reverse", "fade", "t", "0.08", "reverse",
    "pad", "0.06", "0.15",
]


def require_tools():
    missing = [tool for tool in ("espeak-ng", "sox", "soxi", "oggenc") if shutil.which(tool) is None]
    if missing:
        sys.exit("missing tools: " + ", ".join(missing)
                 + " (apt-get install -y espeak-ng sox libsox-fmt-all vorbis-tools)")


def read_lines(lang):
    table = json.loads((VOICE_DIR / f"lines.{lang}.json").read_text(encoding="utf-8"))
    return table["lines"]


def serial_for(lang, voice_id):
    digest = hashlib.sha256(f"{lang}/{voice_id}".encode("utf-8")).digest()
    return int.from_bytes(digest[:4], "big") & 0x7FFFFFFF


def run(args):
    subprocess.run(args, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


def render(lang, voice_id, text, work):
    settings = VOICES[lang]
    raw = work / "raw.wav"
    clean = work / "clean.wav"
    encoded = work / "line.ogg"
    run(["espeak-ng", "-v", settings["voice"], "-s", str(settings["speed"]), "-p", str(settings["pitch"]),
         "-g", str(settings["gap"]), "-w", str(raw), "--", text])
    run(["sox", "-R", str(raw), "-r", str(SAMPLE_RATE), "-c", "1", "-b", "16", str(clean)] + SOX_EFFECTS)
    run(["oggenc", "-Q", "-q", str(QUALITY), "--serial", str(serial_for(lang, voice_id)),
         "-o", str(encoded), str(clean)])
    return encoded.read_bytes()


def render_language(lang):
    out_dir = VOICE_DIR / lang
    out_dir.mkdir(parents=True, exist_ok=True)
    changed = 0
    with tempfile.TemporaryDirectory() as tmp:
        work = Path(tmp)
        for voice_id, text in read_lines(lang).items():
            data = render(lang, voice_id, text, work)
            target = out_dir / f"{voice_id}.ogg"
            if target.exists() and target.read_bytes() == data:
                continue
            target.write_bytes(data)
            changed += 1
    print(f"{lang}: {changed} clip(s) written")


def measure(path):
    seconds = float(subprocess.run(["soxi", "-D", str(path)], check=True, capture_output=True,
                                   text=True).stdout.strip())
    stats = subprocess.run(["sox", str(path), "-n", "stat"], check=True, capture_output=True,
                           text=True).stderr
    rms = next(float(line.split(":")[1]) for line in stats.splitlines()
               if line.startswith("RMS     amplitude"))
    return seconds, rms


def verify(langs):
    problems = []
    summary = []
    for lang in langs:
        lengths = []
        for voice_id in read_lines(lang):
            path = VOICE_DIR / lang / f"{voice_id}.ogg"
            if not path.exists():
                problems.append(f"{path.relative_to(ROOT)}: missing")
                continue
            seconds, rms = measure(path)
            lengths.append(seconds)
            if not MIN_SECONDS <= seconds <= MAX_SECONDS:
                problems.append(f"{path.relative_to(ROOT)}: {seconds:.2f} s is outside {MIN_SECONDS}-{MAX_SECONDS} s")
            if rms < MIN_RMS:
                problems.append(f"{path.relative_to(ROOT)}: RMS {rms:.4f} is below {MIN_RMS}")
        if lengths:
            summary.append(f"{lang}: {len(lengths)} clips, {min(lengths):.2f}-{max(lengths):.2f} s, "
                           f"{sum(lengths):.1f} s in all")
    for line in summary:
        print(line)
    for problem in problems:
        print("FAIL", problem)
    return not problems


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--lang", choices=sorted(VOICES), help="render only this language")
    parser.add_argument("--verify-only", action="store_true", help="check the committed clips without rendering")
    options = parser.parse_args()
    require_tools()
    langs = [options.lang] if options.lang else sorted(VOICES)
    if not options.verify_only:
        for lang in langs:
            render_language(lang)
    sys.exit(0 if verify(langs) else 1)


if __name__ == "__main__":
    main()
