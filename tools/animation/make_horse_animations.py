#!/usr/bin/env python3
"""Writes the horse's skeletal animations (data/animation/horse.json) for the rig in
data/art/horse/rig.json. Bones are the rig's parts plus "root" at the ground between the
near hooves. Rotations are degrees counter-clockwise added to the setup pose (the horse faces
right, so a positive neck rotation lifts the head); translations are world units added to the
setup position in the parent's space; scales multiply the setup scale.

Usage: python3 tools/animation/make_horse_animations.py [output_file]
"""

import json
import math
import os
import sys

SMOOTH = "smooth"
LINEAR = "linear"
EASE_IN = [0.42, 0, 1, 1]
EASE_OUT = [0, 0, 0.58, 1]


class Anim:
    def __init__(self, duration):
        self.duration = duration
        self.bones = {}
        self.events = []

    def _add(self, bone, kind, frames):
        self.bones.setdefault(bone, {})[kind] = frames

    def rotate(self, bone, keys):
        self._add(bone, "rotate", [frame(k[0], {"angle": k[1]}, k[2:]) for k in keys])

    def translate(self, bone, keys):
        self._add(bone, "translate", [frame(k[0], {"x": k[1], "y": k[2]}, k[3:]) for k in keys])

    def scale(self, bone, keys):
        self._add(bone, "scale", [frame(k[0], {"x": k[1], "y": k[2]}, k[3:]) for k in keys])

    def event(self, time, name):
        self.events.append({"time": time, "name": name})

    def eyes(self, keys):
        """Eye openness over time (1 open, 0 shut): the eye squashes and the lid slides over it."""
        def squash(shut):
            return [(t, 1.0, round(shut + (1 - shut) * o, 3)) + tuple(rest) for t, o, *rest in keys]
        # The white keeps a sliver so its outline draws the shut eye's line; the iris vanishes.
        self.scale("sclera", squash(0.03))
        self.scale("eye", squash(0.0))
        self.translate("eyeshadow", [(t, 0.0, round(-0.2 * (1 - o), 3)) + tuple(rest) for t, o, *rest in keys])

    def json(self):
        out = {"duration": self.duration, "bones": self.bones}
        if self.events:
            out["events"] = self.events
        return out


def frame(time, values, rest):
    f = {"time": round(time, 3)}
    f.update({k: round(v, 3) for k, v in values.items()})
    curve = rest[0] if rest else SMOOTH
    if curve != LINEAR:
        f["curve"] = curve
    return f


def blink(at, length=0.16):
    """Eye keys for one blink starting at `at`."""
    return [(at, 1), (at + length / 2, 0), (at + length, 1)]


# Poses shared by the sleep animations: lying down with the legs folded under.
LIE_BODY_DROP = -1.05
LIE = {
    "frontRightLegTop": 62, "frontRightLegBottom": -128, "frontRightLegHooves": -20,
    "frontLeftLegTop": 58, "frontLeftLegBottom": -124, "frontLeftLegHooves": -20,
    "backRightLegTop": 68, "backRightLegBottom": -118, "backRightLegHooves": 10,
    "backLeftLegTop": 64, "backLeftLegBottom": -114, "backLeftLegHooves": 10,
    "neck": -16, "head": -12, "tail": 18, "ear": 12,
}
LEGS = [f"{side}{leg}Leg{piece}" for side in ("front", "back") for leg in ("Right", "Left")
        for piece in ("Top", "Bottom", "Hooves")]


def level_idle():
    a = Anim(3.0)
    a.scale("body", [(0, 1, 1), (1.5, 1.01, 1.025), (3.0, 1, 1)])
    a.translate("neck", [(0, 0, 0), (1.5, 0, 0.02), (3.0, 0, 0)])
    a.rotate("neck", [(0, 0), (1.5, 2.5), (3.0, 0)])
    a.rotate("head", [(0, 0), (0.8, -2), (1.9, 2), (3.0, 0)])
    a.rotate("tail", [(0, 0), (0.5, 10), (1.0, -6), (1.5, 8), (2.0, 0), (3.0, 0)])
    a.rotate("ear", [(0, 0), (1.1, 0), (1.2, -16), (1.35, 4), (1.5, 0), (3.0, 0)])
    a.rotate("hair1", [(0, 0), (1.5, 5), (3.0, 0)])
    a.rotate("hair2", [(0, 0), (1.5, 4), (3.0, 0)])
    a.rotate("hair3", [(0, 0), (1.6, 5), (3.0, 0)])
    a.rotate("hair4", [(0, 0), (1.7, 6), (3.0, 0)])
    a.rotate("jaw", [(0, 0), (1.5, -3), (3.0, 0)])
    a.eyes([(0, 1)] + blink(2.2) + [(3.0, 1)])
    return a


def level_intro():
    """Pops up from the ground, bounces twice for joy and settles in the idle pose."""
    a = Anim(2.0)
    a.scale("root", [(0, 0.05, 0.05), (0.3, 1.1, 1.1), (0.42, 0.96, 0.96), (0.55, 1, 1),
                     (0.62, 1.04, 0.9), (0.72, 0.97, 1.05), (0.92, 1, 1), (1.0, 1.05, 0.9),
                     (1.12, 1, 1), (1.22, 1.03, 0.93), (1.3, 1, 1.03), (1.5, 1, 1), (1.58, 1.03, 0.95),
                     (1.7, 1, 1), (2.0, 1, 1)])
    a.translate("root", [(0, 0, 0), (0.62, 0, 0), (0.8, 0, 0.75), (1.0, 0, 0), (1.22, 0, 0),
                         (1.38, 0, 0.4), (1.58, 0, 0), (2.0, 0, 0)])
    for side in ("Right", "Left"):
        a.rotate(f"front{side}LegTop", [(0, 0), (0.62, 0), (0.8, 28), (1.0, 0), (1.22, 0), (1.38, 18), (1.58, 0), (2.0, 0)])
        a.rotate(f"front{side}LegBottom", [(0, 0), (0.62, 0), (0.8, -55), (1.0, 0), (1.22, 0), (1.38, -35), (1.58, 0), (2.0, 0)])
        a.rotate(f"back{side}LegTop", [(0, 0), (0.62, 0), (0.8, -22), (1.0, 0), (1.22, 0), (1.38, -14), (1.58, 0), (2.0, 0)])
        a.rotate(f"back{side}LegBottom", [(0, 0), (0.62, 0), (0.8, 25), (1.0, 0), (1.22, 0), (1.38, 15), (1.58, 0), (2.0, 0)])
    a.rotate("neck", [(0, 0), (0.3, 8), (0.62, -4), (0.8, 8), (1.0, -5), (1.38, 6), (1.58, -3), (2.0, 0)])
    a.rotate("head", [(0, 0), (0.8, 6), (1.0, -4), (1.38, 5), (1.58, -2), (2.0, 0)])
    a.rotate("tail", [(0, 0), (0.8, 25), (1.0, -5), (1.38, 20), (1.58, -4), (2.0, 0)])
    a.rotate("ear", [(0, 0), (0.3, -12), (0.55, 6), (0.8, -14), (1.0, 4), (1.38, -10), (1.7, 0), (2.0, 0)])
    for i, lag in ((1, 0.0), (2, 0.03), (3, 0.06), (4, 0.09)):
        a.rotate(f"hair{i}", [(0, 0), (0.8 + lag, -10), (1.0 + lag, 8), (1.38 + lag, -7), (1.6 + lag, 5), (2.0, 0)])
    a.eyes([(0, 1), (0.9, 1), (1.0, 0.35), (1.12, 1), (2.0, 1)])
    a.event(1.0, "land")
    a.event(1.58, "land")
    return a


def level_happy():
    """Rears up on the hind legs with the front legs paddling, comes down and gives a little hop."""
    a = Anim(2.2)

    def rear(angle):
        # Rotating the root about the near hind hoof p = (-0.95, 0) needs the offset p - R(p).
        r = math.radians(angle)
        px, py = -0.95, 0.0
        # The hind legs tilt with the body, so the hooves are lifted a little to stay above the ground.
        lift = 0.12 * abs(angle) / 24
        return (px - (px * math.cos(r) - py * math.sin(r)), py - (px * math.sin(r) + py * math.cos(r)) + lift)
    angles = [(0, 0), (0.15, -3), (0.5, 24), (0.9, 22), (1.2, 0), (2.2, 0)]
    a.rotate("root", angles)
    a.translate("root", [(t, *rear(ang)) for t, ang in angles[:-1]] + [(1.3, 0, 0), (1.55, 0, 0.5), (1.8, 0, 0), (2.2, 0, 0)])
    a.scale("root", [(0, 1, 1), (1.2, 1, 1), (1.28, 1.04, 0.92), (1.4, 1, 1.04), (1.8, 1, 1), (1.88, 1.04, 0.93), (2.0, 1, 1), (2.2, 1, 1)])
    for side, lag in (("Right", 0.0), ("Left", 0.1)):
        a.rotate(f"front{side}LegTop", [(0, 0), (0.4, 40), (0.6 + lag, 20), (0.8 + lag, 42), (1.05, 20), (1.2, 0), (1.55, 20), (1.8, 0), (2.2, 0)])
        a.rotate(f"front{side}LegBottom", [(0, 0), (0.4, -85), (0.6 + lag, -40), (0.8 + lag, -85), (1.05, -30), (1.2, 0), (1.55, -40), (1.8, 0), (2.2, 0)])
        a.rotate(f"back{side}LegTop", [(0, 0), (0.5, -12), (1.2, 0), (1.55, -14), (1.8, 0), (2.2, 0)])
        a.rotate(f"back{side}LegBottom", [(0, 0), (0.5, 10), (1.2, 0), (1.55, 16), (1.8, 0), (2.2, 0)])
    a.rotate("neck", [(0, 0), (0.5, -6), (0.9, -2), (1.2, 4), (1.55, 8), (1.8, -3), (2.2, 0)])
    a.rotate("head", [(0, 0), (0.5, 10), (0.9, 6), (1.2, -4), (1.55, 6), (2.2, 0)])
    a.rotate("jaw", [(0, 0), (0.4, -14), (0.9, -14), (1.2, 0), (2.2, 0)])
    a.rotate("tail", [(0, 0), (0.5, -20), (0.9, 15), (1.2, 25), (1.55, -10), (1.8, 15), (2.2, 0)])
    a.rotate("ear", [(0, 0), (0.5, -10), (0.9, 5), (1.2, -12), (1.6, 4), (2.2, 0)])
    for i, lag in ((1, 0.0), (2, 0.04), (3, 0.08), (4, 0.12)):
        a.rotate(f"hair{i}", [(0, 0), (0.5 + lag, 12), (1.2 + lag, -10), (1.55 + lag, 8), (1.9 + lag, -4), (2.2, 0)])
    a.eyes([(0, 1), (0.3, 1), (0.45, 0.3), (0.9, 0.3), (1.05, 1), (2.2, 1)])
    a.event(1.2, "land")
    a.event(1.8, "land")
    return a


def type_love():
    """Nuzzles with the eyes shut in bliss: the head rubs from side to side, the tail wags."""
    a = Anim(2.4)
    a.rotate("neck", [(0, 0), (0.35, -10), (2.0, -10), (2.4, 0)])
    a.rotate("head", [(0, 0), (0.35, 8), (0.65, -6), (0.95, 9), (1.25, -6), (1.55, 9), (1.85, -4), (2.1, 4), (2.4, 0)])
    a.rotate("jaw", [(0, 0), (0.35, -6), (2.0, -6), (2.4, 0)])
    a.rotate("ear", [(0, 0), (0.35, 20), (2.0, 20), (2.4, 0)])
    a.rotate("tail", [(0, 0), (0.3, 18), (0.6, -10), (0.9, 18), (1.2, -10), (1.5, 18), (1.8, -10), (2.1, 10), (2.4, 0)])
    a.scale("body", [(0, 1, 1), (0.35, 1.02, 1.03), (1.2, 1.0, 1.0), (2.0, 1.02, 1.03), (2.4, 1, 1)])
    a.translate("root", [(0, 0, 0), (0.2, 0, 0.08), (0.35, 0, 0), (2.4, 0, 0)])
    for i in range(1, 5):
        a.rotate(f"hair{i}", [(0, 0), (0.5, 6), (1.1, -6), (1.7, 6), (2.4, 0)])
    a.eyes([(0, 1), (0.3, 0), (2.05, 0), (2.3, 1), (2.4, 1)])
    return a


def type_sleep_start():
    """Folds the legs and lies down, the head droops and the eyes close."""
    a = Anim(2.6)
    a.translate("body", [(0, 0, 0), (0.3, 0, 0, EASE_IN), (0.8, 0, -0.12, LINEAR), (1.2, 0, -0.5, EASE_OUT), (1.6, 0, LIE_BODY_DROP), (1.8, 0, LIE_BODY_DROP + 0.04), (2.0, 0, LIE_BODY_DROP), (2.6, 0, LIE_BODY_DROP)])
    for bone in LEGS:
        angle = LIE[bone]
        a.rotate(bone, [(0, 0), (0.3, 0, EASE_IN), (0.95, angle * 0.5, EASE_OUT), (1.6, angle), (2.6, angle)])
    a.rotate("neck", [(0, 0), (0.6, 4), (1.6, -8), (2.3, LIE["neck"]), (2.6, LIE["neck"])])
    a.rotate("head", [(0, 0), (1.6, -4), (2.3, LIE["head"]), (2.6, LIE["head"])])
    a.rotate("tail", [(0, 0), (1.6, 10), (2.2, LIE["tail"]), (2.6, LIE["tail"])])
    a.rotate("ear", [(0, 0), (1.8, 0), (2.4, LIE["ear"]), (2.6, LIE["ear"])])
    a.eyes([(0, 1), (0.4, 1), (0.55, 0.2), (0.7, 1), (1.7, 0.6), (2.0, 0.3), (2.4, 0), (2.6, 0)])
    return a


def type_sleep_loop():
    """Lies asleep: slow breathing, eyes shut, now and then an ear twitches."""
    a = Anim(4.0)
    a.translate("body", [(0, 0, LIE_BODY_DROP), (2.0, 0, LIE_BODY_DROP + 0.03), (4.0, 0, LIE_BODY_DROP)])
    a.scale("body", [(0, 1, 1), (2.0, 1.015, 1.04), (4.0, 1, 1)])
    for bone in LEGS:
        a.rotate(bone, [(0, LIE[bone]), (4.0, LIE[bone])])
    a.rotate("neck", [(0, LIE["neck"]), (2.0, LIE["neck"] + 2), (4.0, LIE["neck"])])
    a.rotate("head", [(0, LIE["head"]), (2.0, LIE["head"] - 2), (4.0, LIE["head"])])
    a.rotate("tail", [(0, LIE["tail"]), (2.0, LIE["tail"] + 3), (4.0, LIE["tail"])])
    e = LIE["ear"]
    a.rotate("ear", [(0, e), (2.8, e), (2.9, e - 14), (3.05, e + 3), (3.2, e), (4.0, e)])
    a.eyes([(0, 0), (4.0, 0)])
    return a


def level_beber():
    """Lowers the head to the water, takes sips and looks up again, ending where it began."""
    a = Anim(3.0)
    a.rotate("neck", [(0, 0), (0.6, -50), (2.3, -50), (2.9, 0), (3.0, 0)])
    a.rotate("head", [(0, 0), (0.6, 16), (0.9, 10), (1.2, 16), (1.5, 10), (1.8, 16), (2.1, 10), (2.3, 16), (2.9, 0), (3.0, 0)])
    a.rotate("jaw", [(0, 0), (0.6, 0), (0.9, -10), (1.2, 0), (1.5, -10), (1.8, 0), (2.1, -10), (2.3, 0), (3.0, 0)])
    a.rotate("body", [(0, 0), (0.6, -4), (2.3, -4), (2.9, 0), (3.0, 0)])
    a.rotate("frontRightLegTop", [(0, 0), (0.6, 4), (2.3, 4), (2.9, 0), (3.0, 0)])
    a.rotate("frontLeftLegTop", [(0, 0), (0.6, 4), (2.3, 4), (2.9, 0), (3.0, 0)])
    a.rotate("backRightLegTop", [(0, 0), (0.6, 4), (2.3, 4), (2.9, 0), (3.0, 0)])
    a.rotate("backLeftLegTop", [(0, 0), (0.6, 4), (2.3, 4), (2.9, 0), (3.0, 0)])
    a.rotate("tail", [(0, 0), (0.8, 8), (1.4, -6), (2.0, 8), (2.6, 0), (3.0, 0)])
    a.rotate("ear", [(0, 0), (0.6, 10), (1.6, 10), (1.7, -6), (1.85, 10), (2.3, 10), (2.9, 0), (3.0, 0)])
    for i in range(1, 5):
        a.rotate(f"hair{i}", [(0, 0), (0.6, -8), (2.3, -8), (2.9, 3), (3.0, 0)])
    a.eyes([(0, 1), (0.6, 0.5), (2.3, 0.5), (2.7, 1), (3.0, 1)])
    a.event(0.9, "sip")
    a.event(1.5, "sip")
    a.event(2.1, "sip")
    return a


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    default_out = os.path.join(here, "..", "..", "data", "animation", "horse.json")
    out = sys.argv[1] if len(sys.argv) > 1 else default_out
    animations = {
        "LevelIntro": level_intro(),
        "LevelIdle": level_idle(),
        "LevelHappy": level_happy(),
        "TypeLove": type_love(),
        "TypeSleep1": type_sleep_start(),
        "TypeSleepLoop": type_sleep_loop(),
        "LevelBeber": level_beber(),
    }
    doc = {
        "script": "tools/animation/make_horse_animations.py",
        "skeleton": "art/horse/rig.json",
        "defaultMix": 0.2,
        "animations": {name: anim.json() for name, anim in animations.items()},
    }
    with open(out, "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
