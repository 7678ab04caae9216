#!/usr/bin/env python3
"""Soak: the autoplay bot plays the whole game over and over in a real window for a while, and
every 10 s the managed heap, the resident memory and the mean frame time are written to a CSV,
with one PNG plot of each at the end. Exits non-zero when the bot saw a fault.

    tools/soak/soak.py --minutes 60 --out bench/soak/$(date -u +%F)

Runs under a display; on a machine without one wrap it in xvfb-run -s "-screen 0 1920x1080x24".
The game keeps its save and log in a throw-away folder, never the player's own."""
import argparse
import csv
import os
import re
import subprocess
import sys
import tempfile
import threading
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tinyplot  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SAMPLE = re.compile(r"Autoplay sample: managed_bytes=(\d+) frame_ms=([\d.]+) levels=(\d+) pass=(\d+)")


def rss_bytes(pid):
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith("VmRSS:"):
                    return int(line.split()[1]) * 1024
    except OSError:
        pass
    return 0


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--minutes", type=float, default=60.0, help="how long to play (default 60)")
    parser.add_argument("--out", required=True, help="folder for soak.csv and the plots")
    parser.add_argument("--seed", type=int, default=1)
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)

    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "App"), "-c", "Release", "-v", "q", "-nologo"], check=True)
    app = os.path.join(ROOT, "src", "App", "bin", "Release", "net10.0", "LittleStable")
    data = tempfile.mkdtemp(prefix="ls-soak-")
    env = dict(os.environ, HOME=data, XDG_DATA_HOME=data, XDG_CACHE_HOME=data, XDG_CONFIG_HOME=data)
    game = subprocess.Popen([app, "--autoplay", "--autoplay-seed", str(args.seed), "--autoplay-passes", "1000", "--data-dir", data],
                            stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env)
    rows, lines, start = [], [], time.monotonic()

    def read():
        for line in game.stdout:
            lines.append(line.rstrip("\n"))
            m = SAMPLE.search(line)
            if m:
                rows.append([round(time.monotonic() - start, 1), int(m.group(1)), rss_bytes(game.pid), float(m.group(2)), int(m.group(3)), int(m.group(4))])

    reader = threading.Thread(target=read, daemon=True)
    reader.start()
    deadline = start + args.minutes * 60
    while game.poll() is None and time.monotonic() < deadline:
        time.sleep(1)
    still_running = game.poll() is None
    if still_running:
        game.terminate()
        game.wait(30)
    reader.join(10)

    with open(os.path.join(args.out, "soak.csv"), "w", newline="") as f:
        w = csv.writer(f)
        w.writerow(["seconds", "managed_bytes", "rss_bytes", "frame_ms", "levels_played", "pass"])
        w.writerows(rows)
    xs = [r[0] for r in rows]
    tinyplot.plot(os.path.join(args.out, "managed_heap.png"), xs, [r[1] / 1e6 for r in rows], "MB")
    tinyplot.plot(os.path.join(args.out, "rss.png"), xs, [r[2] / 1e6 for r in rows], "MB")
    tinyplot.plot(os.path.join(args.out, "frame_time.png"), xs, [r[3] for r in rows], "ms")

    faults = [l for l in lines if "Autoplay fault:" in l or "[Error]" in l]
    print(f"{'samples':>10} {'minutes':>8} {'levels':>7} {'heap MB first/last':>20} {'RSS MB first/last':>19} {'frame ms mean':>14} {'faults':>7}")
    if rows:
        mean = sum(r[3] for r in rows) / len(rows)
        print(f"{len(rows):>10} {xs[-1] / 60:>8.1f} {rows[-1][4]:>7} {rows[0][1] / 1e6:>9.1f}/{rows[-1][1] / 1e6:<10.1f} {rows[0][2] / 1e6:>8.1f}/{rows[-1][2] / 1e6:<10.1f} {mean:>14.2f} {len(faults):>7}")
    for line in faults[:20]:
        print(line)
    # Ended by the clock: a normal end. Ended by itself before the time: only a clean finish is fine.
    ok = rows and not faults and (still_running or game.returncode == 0)
    sys.exit(0 if ok else 1)


if __name__ == "__main__":
    main()
