"""Music theory and composition of the looping scene tracks."""

import random
from dataclasses import dataclass, field

import instruments
from synth import SAMPLE_RATE, circular_echo, mix_into, peak, scale

MAJOR_SCALE = (0, 2, 4, 5, 7, 9, 11)
NOTE_NAMES = ("C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B")

# Melody rhythms per bar in eighth notes: (start, length). The last entries of each table are
# cadences, used at the end of a phrase.
RHYTHMS = {
    4: {
        "motifs": [
            [(0, 2), (2, 1), (3, 1), (4, 2), (6, 2)],
            [(0, 1), (1, 1), (2, 2), (4, 3)],
            [(0, 3), (3, 1), (4, 2), (6, 2)],
            [(0, 2), (2, 2), (4, 1), (5, 1), (6, 2)],
            [(0, 1), (1, 1), (2, 1), (3, 1), (4, 4)],
        ],
        "cadences": [[(0, 2), (2, 2), (4, 4)], [(0, 3), (3, 1), (4, 4)], [(0, 6)]],
    },
    3: {
        "motifs": [
            [(0, 2), (2, 2), (4, 2)],
            [(0, 3), (3, 1), (4, 2)],
            [(0, 1), (1, 1), (2, 2), (4, 2)],
            [(0, 2), (2, 1), (3, 1), (4, 2)],
        ],
        "cadences": [[(0, 4), (4, 2)], [(0, 6)]],
    },
}


def note_name(midi):
    return f"{NOTE_NAMES[midi % 12]}{midi // 12 - 1}"


@dataclass
class Key:
    tonic: int  # MIDI number of the tonic in the melody's octave

    def degree(self, d):
        """MIDI note of scale degree d (0 = tonic; negative and above 6 change octave)."""
        octave, step = divmod(d, 7)
        return self.tonic + 12 * octave + MAJOR_SCALE[step]

    def pitch_classes(self):
        return {(self.tonic + s) % 12 for s in MAJOR_SCALE}


def triad(root_degree):
    """The diatonic triad on a scale degree, as degrees (root, third, fifth)."""
    return (root_degree, root_degree + 2, root_degree + 4)


@dataclass
class Note:
    voice: str
    midi: int
    start: int  # in samples from the start of the loop
    hold: float  # seconds the note is held
    velocity: float


@dataclass
class Track:
    name: str
    key: Key
    bpm: int
    beats_per_bar: int
    progression: list  # one chord root degree per bar
    seed: int
    accompaniment: str  # "arp", "pad" or "waltz"
    bass_style: str  # "whole", "root_fifth" or "bounce"
    drums: dict  # voice -> per-bar pattern in sixteenths ("x" hit, "." rest)
    echo: float = 0.22
    notes: list = field(default_factory=list)

    @property
    def bars(self):
        return len(self.progression)

    @property
    def sixteenth(self):
        samples = SAMPLE_RATE * 15 / self.bpm
        if samples != int(samples):
            raise ValueError(f"{self.name}: {self.bpm} BPM has no whole-sample sixteenth note")
        return int(samples)

    @property
    def bar_samples(self):
        return self.sixteenth * 4 * self.beats_per_bar

    @property
    def loop_samples(self):
        return self.bar_samples * self.bars

    @property
    def seconds(self):
        return self.loop_samples / SAMPLE_RATE


def compose_melody(track):
    """A sixteen-bar period built from phrases of four bars: the first phrase returns at the end,
    strong beats sit on chord tones, the rest move by step through the scale."""
    rng = random.Random(track.seed)
    table = RHYTHMS[track.beats_per_bar]
    eighth = track.sixteenth * 2
    eighth_seconds = eighth / SAMPLE_RATE
    low, high = -1, 9  # melody range in scale degrees around the tonic

    motif_a, motif_b = rng.sample(table["motifs"], 2)
    phrase_rhythm = [motif_a, motif_b, motif_a, rng.choice(table["cadences"])]
    contrast_rhythm = [motif_b, motif_b, motif_a, rng.choice(table["cadences"])]

    def phrase(first_bar, rhythm, previous, ending):
        out = []
        for bar_offset, bar_rhythm in enumerate(rhythm):
            bar = first_bar + bar_offset
            chord = {d % 7 for d in triad(track.progression[bar % track.bars])}
            for index, (start, length) in enumerate(bar_rhythm):
                strong = start == 0 or (track.beats_per_bar == 4 and start == 4)
                last = bar_offset == len(rhythm) - 1 and index == len(bar_rhythm) - 1
                candidates = [d for d in range(low, high + 1)
                              if not (strong or last) or d % 7 in chord]
                if last and ending is not None:
                    candidates = [d for d in candidates if d % 7 == ending] or candidates
                weights = []
                for d in candidates:
                    leap = abs(d - previous)
                    # Steps are most likely, thirds fine, leaps beyond a fifth rare.
                    w = {0: 0.5, 1: 4.0, 2: 2.5, 3: 1.0, 4: 0.5, 7: 0.2}.get(leap, 0.01)
                    # The tritone between the fourth and seventh degrees is hard to sing.
                    if abs(track.key.degree(d) - track.key.degree(previous)) == 6:
                        w *= 0.05
                    # A gentle pull back towards the middle of the range keeps the line singable.
                    w *= 1.0 / (1.0 + 0.15 * abs(d - 4))
                    weights.append(w)
                d = rng.choices(candidates, weights)[0]
                previous = d
                out.append((bar, start, length, d))
        return out, previous

    # Four bars per phrase: the opening phrase, for sixteen bars an answer that rests on the
    # dominant, a contrasting phrase, then the opening again, closing on its last chord.
    count = track.bars // 4
    first, prev = phrase(0, phrase_rhythm, 2, None)
    phrases = [first]
    if count == 4:
        answer, prev = phrase(4, phrase_rhythm, prev, 4)
        phrases.append(answer)
    contrast, prev = phrase(4 * (count - 2), contrast_rhythm, prev, None)
    phrases.append(contrast)
    shift = 4 * (count - 1)
    closing = [(bar + shift, start, length, d) for bar, start, length, d in first[:-1]]
    last_bar, last_start, last_length, _ = first[-1]
    last_chord = triad(track.progression[last_bar + shift])
    target = min((d for d in range(low, high + 1) if d % 7 in {c % 7 for c in last_chord}),
                 key=lambda d: (abs(d - closing[-1][3]), d))
    closing.append((last_bar + shift, last_start, last_length, target))
    phrases.append(closing)

    notes = []
    for part in phrases:
        for bar, start, length, d in part:
            notes.append(Note("lead", track.key.degree(d), bar * track.bar_samples + start * eighth,
                              length * eighth_seconds * 0.88, 0.9 if start == 0 else 0.75))
    return notes


def compose_accompaniment(track):
    notes = []
    beat = track.sixteenth * 4
    beat_seconds = beat / SAMPLE_RATE
    for bar, root in enumerate(track.progression):
        bar_start = bar * track.bar_samples
        chord = [track.key.degree(d - 7) for d in triad(root)]
        if track.accompaniment == "pad":
            for midi in chord:
                notes.append(Note("pad", midi, bar_start, track.bar_samples / SAMPLE_RATE * 0.95,
                                  0.32))
        elif track.accompaniment == "arp":
            upper = chord + [chord[0] + 12]
            pattern = [upper[i] for i in (0, 1, 2, 3, 2, 1, 2, 1)]
            for step, midi in enumerate(pattern[: track.beats_per_bar * 2]):
                notes.append(Note("pluck", midi, bar_start + step * beat // 2, beat_seconds * 0.5,
                                  0.42 if step % 2 == 0 else 0.32))
        elif track.accompaniment == "waltz":
            for b in range(1, track.beats_per_bar):
                for midi in chord:
                    notes.append(Note("pluck", midi, bar_start + b * beat, beat_seconds * 0.6, 0.22))
        bass_root = track.key.degree(root - 14)
        fifth = track.key.degree(root + 4 - 14)
        if track.bass_style == "whole":
            notes.append(Note("bass", bass_root, bar_start, track.bar_samples / SAMPLE_RATE * 0.9,
                              0.8))
        elif track.bass_style == "root_fifth":
            half = track.bar_samples // 2
            notes.append(Note("bass", bass_root, bar_start, half / SAMPLE_RATE * 0.85, 0.8))
            notes.append(Note("bass", fifth, bar_start + half, half / SAMPLE_RATE * 0.85, 0.7))
        elif track.bass_style == "bounce":
            for b in range(track.beats_per_bar):
                midi = bass_root if b % 2 == 0 else fifth
                notes.append(Note("bass", midi, bar_start + b * beat, beat_seconds * 0.6,
                                  0.8 if b == 0 else 0.65))
        elif track.bass_style == "waltz":
            notes.append(Note("bass", bass_root, bar_start, beat_seconds * 0.9, 0.85))
    return notes


def compose(track):
    track.notes = compose_melody(track) + compose_accompaniment(track)
    return track


VOICES = {"lead": instruments.lead, "pluck": instruments.pluck, "pad": instruments.pad,
          "bass": instruments.bass}
BUS_GAIN = {"lead": 0.55, "pluck": 0.30, "pad": 0.16, "bass": 0.42}
DRUM_GAIN = {"kick": 0.45, "hat": 0.10, "shaker": 0.13, "snap": 0.16}


def render(track, peak_target):
    n = track.loop_samples
    lead_bus = [0.0] * n
    mix = [0.0] * n
    for note in track.notes:
        samples = VOICES[note.voice](note.midi, round(note.hold, 4), note.velocity)
        target = lead_bus if note.voice == "lead" else mix
        mix_into(target, samples, note.start, BUS_GAIN[note.voice], wrap=True)
    echo_delay = track.sixteenth * 3
    lead_bus = circular_echo(lead_bus, echo_delay, feedback=0.3, wet=track.echo)
    for i in range(n):
        mix[i] += lead_bus[i]
    rng = random.Random(track.seed + 1)
    for bar in range(track.bars):
        for voice, pattern in track.drums.items():
            for step, mark in enumerate(pattern):
                if mark != "x":
                    continue
                velocity = 0.85 + 0.15 * rng.random()
                if voice == "kick":
                    hit = instruments.kick(velocity)
                else:
                    hit = getattr(instruments, voice)(seed=7 + step % 4, velocity=velocity)
                mix_into(mix, hit, bar * track.bar_samples + step * track.sixteenth,
                         DRUM_GAIN[voice], wrap=True)
    return scale(mix, peak_target / peak(mix))


TRACKS = [
    Track("music_startup", Key(65), 90, 4, [0, 4, 5, 3] * 3, seed=11,
          accompaniment="pad", bass_style="whole",
          drums={"shaker": "..x...x...x...x."}, echo=0.28),
    Track("music_map", Key(67), 105, 4, [0, 5, 3, 4, 0, 5, 1, 4, 3, 0, 3, 4, 0, 5, 3, 4], seed=23,
          accompaniment="arp", bass_style="root_fifth",
          drums={"kick": "x.......x.......", "hat": "..x...x...x...x.",
                 "snap": "....x.......x..."}),
    Track("music_level", Key(60), 126, 4, [0, 4, 5, 3] * 2 + [3, 0, 1, 4] + [0, 4, 5, 3], seed=37,
          accompaniment="arp", bass_style="bounce",
          drums={"kick": "x.......x.......", "hat": "x.x.x.x.x.x.x.x.",
                 "snap": "....x.......x..."}, echo=0.18),
    Track("music_farm", Key(65), 100, 3, [0, 3, 4, 0, 0, 3, 1, 4, 5, 3, 0, 4, 0, 3, 4, 0], seed=41,
          accompaniment="waltz", bass_style="waltz",
          drums={"shaker": "....x...x..."}, echo=0.25),
]
