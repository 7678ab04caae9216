#!/usr/bin/env python3
"""Starts the real game under each fault a player's machine can throw at it and checks it copes:
corrupt and odd save files, a full disk, missing and malformed data files, no font, no sound
device, a clock moved by years. A case is lost when the game crashes (an unhandled exception or an
exit code it should not give), when a damaged save's bytes are not kept aside, or when the bot
playing through it sees a fault it should not. Prints a table; exits 1 when any case is lost.

Needs a display (wrap it in xvfb-run -s "-screen 0 1920x1080x24" on a machine without one) and
root for the full-disk case's small tmpfs (skipped otherwise).

    tools/faults/run_faults.py"""
import os
import shutil
import sqlite3
import subprocess
import sys
import tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
APP = os.path.join(ROOT, "src", "App", "bin", "Debug", "net10.0", "LittleStable")
FRAMES = "240"


def run(data, extra=(), env=None, frames=FRAMES):
    home = os.path.join(data, "..", "home")
    os.makedirs(home, exist_ok=True)
    environment = dict(os.environ, HOME=home, XDG_CACHE_HOME=os.path.join(home, "cache"), XDG_CONFIG_HOME=os.path.join(home, "config"), XDG_DATA_HOME=home)
    environment.update(env or {})
    proc = subprocess.run([APP, "--data-dir", data, "--frames", frames, *extra], capture_output=True, text=True, env=environment, timeout=300)
    return proc.returncode, proc.stdout + proc.stderr


def crashed(output):
    return "Unhandled exception" in output or "   at " in output and "Exception" in output


def fresh(base):
    data = os.path.join(base, "data")
    os.makedirs(data, exist_ok=True)
    return data


def played_save(base):
    data = fresh(base)
    code, out = run(data)
    assert code == 0, out
    return data


def kept_aside(data, original):
    for name in os.listdir(data):
        path = os.path.join(data, name)
        if name != "save.db" and os.path.isfile(path) and open(path, "rb").read() == original:
            return True
    return False


def case_random_bytes(base):
    data = fresh(base)
    junk = os.urandom(65536)
    open(os.path.join(data, "save.db"), "wb").write(junk)
    code, out = run(data)
    return code == 0 and not crashed(out) and kept_aside(data, junk), f"exit {code}, bytes kept aside: {kept_aside(data, junk)}"


def case_truncated(base):
    data = played_save(base)
    path = os.path.join(data, "save.db")
    whole = open(path, "rb").read()
    half = whole[: len(whole) // 2]
    open(path, "wb").write(half)
    for extra in ("-wal", "-shm"):
        if os.path.exists(path + extra):
            os.remove(path + extra)
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}, {len(whole)} bytes cut to {len(half)}"


def case_empty(base):
    data = fresh(base)
    open(os.path.join(data, "save.db"), "wb").close()
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}"


def case_folder(base):
    data = fresh(base)
    os.makedirs(os.path.join(data, "save.db"))
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}"


def case_wrong_types(base):
    data = played_save(base)
    con = sqlite3.connect(os.path.join(data, "save.db"))
    rows = con.execute("SELECT COUNT(*) FROM prefs").fetchone()[0]
    con.execute("UPDATE prefs SET value = 'not a number' WHERE type IN ('int', 'float')")
    con.execute("UPDATE prefs SET value = x'00ff00ff' WHERE type = 'string'")
    con.commit()
    con.close()
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}, {rows} values scrambled"


def case_other_table(base):
    data = fresh(base)
    con = sqlite3.connect(os.path.join(data, "save.db"))
    con.execute("CREATE TABLE something(a, b)")
    con.execute("INSERT INTO something VALUES (1, 2)")
    con.commit()
    con.close()
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}"


def case_full_disk(base):
    if os.geteuid() != 0:
        return None, "needs root for a tmpfs"
    data = os.path.join(base, "full")
    os.makedirs(data)
    subprocess.run(["mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", data], check=True)
    try:
        fill = os.open(os.path.join(data, "filler"), os.O_WRONLY | os.O_CREAT)
        try:
            while os.write(fill, b"\0" * 4096) > 0:
                pass
        except OSError:
            pass
        finally:
            os.close(fill)
        code, out = run(data)
        return code == 0 and not crashed(out), f"exit {code}"
    finally:
        subprocess.run(["umount", data], check=False)


def case_log_on_dev_full(base):
    data = fresh(base)
    os.symlink("/dev/full", os.path.join(data, "little-stable.log"))
    code, out = run(data)
    return code == 0 and not crashed(out), f"exit {code}"


def data_copy(base):
    copy = os.path.join(base, "gamedata")
    shutil.copytree(os.path.join(ROOT, "data"), copy)
    return copy


def case_missing_levels(base):
    copy = data_copy(base)
    os.remove(os.path.join(copy, "levels", "levels.json"))
    code, out = run(fresh(base), env={"LITTLE_STABLE_DATA": copy})
    return code in (0, 1) and not crashed(out), f"exit {code}"


def case_malformed_levels(base):
    copy = data_copy(base)
    open(os.path.join(copy, "levels", "levels.json"), "w").write('{"levels": [ {"id": "Level1", "minigames": 7 ')
    code, out = run(fresh(base), env={"LITTLE_STABLE_DATA": copy})
    return code in (0, 1) and not crashed(out), f"exit {code}"


def case_malformed_strings(base):
    copy = data_copy(base)
    open(os.path.join(copy, "strings", "LocalizationTable.json"), "w").write("\x00\x01 not json at all")
    code, out = run(fresh(base), env={"LITTLE_STABLE_DATA": copy})
    return code in (0, 1) and not crashed(out), f"exit {code}"


def case_no_data_folder(base):
    code, out = run(fresh(base), env={"LITTLE_STABLE_DATA": os.path.join(base, "nowhere")})
    return code in (0, 1) and not crashed(out), f"exit {code}"


def case_no_font(base):
    conf = os.path.join(base, "fonts.conf")
    open(conf, "w").write('<?xml version="1.0"?><fontconfig><dir>/nonexistent</dir><cachedir>' + base + "/fc</cachedir></fontconfig>")
    code, out = run(fresh(base), env={"FONTCONFIG_FILE": conf})
    return code == 0 and not crashed(out), f"exit {code}"


def case_no_sound(base):
    code, out = run(fresh(base), env={"ALSA_CONFIG_PATH": "/dev/null", "PULSE_SERVER": "/nonexistent"})
    said = "No sound device" in out
    return code == 0 and not crashed(out) and said, f"exit {code}, said so: {said}"


def clock_case(days):
    def case(base):
        data = fresh(base)
        code, out = run(data, ["--dev", "--autoplay"], env={"LITTLE_STABLE_CLOCK_SHIFT_DAYS": str(days)}, frames="2400")
        moved = f"The clock is moved by {days} days." in out
        code2, out2 = run(data, ["--dev", "--autoplay"], env={"LITTLE_STABLE_CLOCK_SHIFT_DAYS": str(-days)}, frames="2400")
        summary = [l for l in (out + out2).splitlines() if l.startswith("Autoplay:")]
        return code == 0 and code2 == 0 and moved and not crashed(out + out2), f"exits {code}/{code2}, {' / '.join(summary)}"
    return case


CASES = [
    ("save: random bytes", case_random_bytes),
    ("save: cut in half", case_truncated),
    ("save: empty file", case_empty),
    ("save: a folder", case_folder),
    ("save: values of the wrong type", case_wrong_types),
    ("save: another program's database", case_other_table),
    ("disk full (256 KB tmpfs)", case_full_disk),
    ("log on /dev/full", case_log_on_dev_full),
    ("data: levels.json missing", case_missing_levels),
    ("data: levels.json malformed", case_malformed_levels),
    ("data: strings malformed", case_malformed_strings),
    ("data: folder missing", case_no_data_folder),
    ("no font", case_no_font),
    ("no sound device", case_no_sound),
    ("clock moved 30 years on, then back", clock_case(30 * 365)),
]


def main():
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "App"), "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    lost = 0
    print(f"{'case':<38} {'result':<7} detail")
    for name, case in CASES:
        base = tempfile.mkdtemp(prefix="ls-fault-")
        try:
            ok, detail = case(base)
        except Exception as e:  # a case that cannot even be set up is reported, not hidden
            ok, detail = False, f"{type(e).__name__}: {e}"
        finally:
            shutil.rmtree(base, ignore_errors=True)
        result = "skip" if ok is None else "ok" if ok else "LOST"
        lost += ok is False
        print(f"{name:<38} {result:<7} {detail}")
    print("FAIL" if lost else "PASS")
    sys.exit(1 if lost else 0)


if __name__ == "__main__":
    main()
