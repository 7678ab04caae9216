#!/usr/bin/env python3
"""Kills a save-heavy writer with SIGKILL at random moments, over and over, and checks after each
kill that the save file is sound (PRAGMA integrity_check), that no acknowledged round was lost and
that no group of writes was torn. Prints a table; exits 1 on any loss.

    tools/faults/kill_while_saving.py [--kills 1000] [--seed 1]"""
import argparse
import os
import random
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
PROJECT = os.path.join(ROOT, "tools", "faults", "SaveWriter")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--kills", type=int, default=1000)
    parser.add_argument("--seed", type=int, default=1)
    args = parser.parse_args()
    rng = random.Random(args.seed)
    subprocess.run(["dotnet", "build", PROJECT, "-c", "Release", "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    writer = os.path.join(PROJECT, "bin", "Release", "net10.0", "SaveWriter")
    folder = tempfile.mkdtemp(prefix="ls-kill-")
    save = os.path.join(folder, "save.db")

    acked = 0
    losses, torn, unsound, bad_start, rounds_total, log_faults = 0, 0, 0, 0, 0, 0
    for kill in range(args.kills):
        proc = subprocess.Popen([writer, save], stdout=subprocess.PIPE, text=True)
        lines = []
        reader = threading.Thread(target=lambda: lines.extend(l.strip() for l in proc.stdout), daemon=True)
        reader.start()
        # Let it start and write for a random while, then kill it mid-stride.
        deadline = time.monotonic() + 5
        while not lines and time.monotonic() < deadline:
            time.sleep(0.002)
        time.sleep(rng.uniform(0.0, 0.08))
        proc.send_signal(signal.SIGKILL)
        proc.wait()
        reader.join(5)
        start = next((l for l in lines if l.startswith(("start", "torn"))), None)
        if start is None or start.startswith("torn") or int(start.split()[1]) < acked:
            bad_start += 1
            print(f"kill {kill}: restart read {start!r} after {acked} was acknowledged", file=sys.stderr)
        log_faults += sum(1 for l in lines if l.startswith(("log", "failed")))
        acks = [int(l.split()[1]) for l in lines if l.startswith("ack ")]
        if acks:
            rounds_total += len(acks)
            acked = acks[-1]
        con = sqlite3.connect(save)
        try:
            ok = con.execute("PRAGMA integrity_check").fetchone()[0] == "ok"
            values = dict(con.execute("SELECT key, value FROM prefs").fetchall())
        finally:
            con.close()
        counter = int(values.get("counter", 0))
        if not ok:
            unsound += 1
        if counter < acked:
            losses += 1
        if int(values.get("coins", 0)) != counter * 10:
            torn += 1

    print(f"{'kills':>6} {'rounds acked':>13} {'last acked':>11} {'unsound files':>14} {'lost acks':>10} {'torn groups':>12} {'bad restarts':>13} {'store faults':>13}")
    print(f"{args.kills:>6} {rounds_total:>13} {acked:>11} {unsound:>14} {losses:>10} {torn:>12} {bad_start:>13} {log_faults:>13}")
    failed = unsound or losses or torn or bad_start or log_faults
    print("FAIL" if failed else "PASS")
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
