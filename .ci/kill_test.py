#!/usr/bin/env python3
"""The real game buying blocks, killed with SIGKILL at random moments; every run's files must read back whole.

Each run copies the `shop` seed (200 coins, no tower), starts the Release build under a virtual display with scripted
taps on the add-block button, waits for the first purchase to reach the disk, kills the process at a random moment
while it goes on buying, then boots the files with the game's own save system (.ci/savecheck.cs). A run passes when
nothing was damaged or kept aside and the coins paid are exactly the blocks saved times the block price.

    python3 .ci/kill_test.py [--runs N] [--seed S]      (CI runs 10; run 50 or more by hand)
"""
import argparse
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Desktop", "bin", "Release", "net10.0", "RollingKeep.dll")
SEED = os.path.join(ROOT, ".ci", "seed", "shop")
SEED_COINS = 200
BLOCK_PRICE = 8  # content/config/tower/tower.json, UpgradeData.TowerBlockPrice
MAX_BLOCKS = 6  # the same file's MaxTowerBlocksCount
# The add-block button of the meta screen in the 540x960 window, pixels from the top left.
ADD_BLOCK = (445, 790)


def taps(path):
    with open(path, "w") as f:
        for i in range(MAX_BLOCKS + 2):
            frame = 100 + i * 12
            f.write(f"{frame} down {ADD_BLOCK[0]} {ADD_BLOCK[1]}\n{frame + 2} up {ADD_BLOCK[0]} {ADD_BLOCK[1]}\n")


def start_display(rng):
    """A virtual display on a number of its own, clear of other X servers on a shared machine."""
    for _ in range(20):
        number = rng.randrange(500, 900)
        if os.path.exists(f"/tmp/.X11-unix/X{number}") or os.path.exists(f"/tmp/.X{number}-lock"):
            continue
        server = subprocess.Popen(["Xvfb", f":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                  stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if server.poll() is not None or os.path.exists(f"/tmp/.X11-unix/X{number}"):
                break
            time.sleep(0.05)
        if server.poll() is None and os.path.exists(f"/tmp/.X11-unix/X{number}"):
            return server, f":{number}"
        server.kill()
        server.wait()
    sys.exit("kill test: no virtual display could be started")


def display_lost(log_path):
    with open(log_path, errors="replace") as log:
        return "Failed to open display" in log.read()


def one_run(data, script, display, rng, window):
    os.makedirs(data)
    shutil.copy(os.path.join(SEED, "Resources.bin"), data)
    resources = os.path.join(data, "Resources.bin")
    seeded = os.stat(resources).st_mtime_ns
    env = dict(os.environ, DISPLAY=display)
    output = open(data + ".log", "wb")
    game = subprocess.Popen(["dotnet", GAME, "--data-dir", data, "--input", script, "--frames", "100000"],
                            env=env, stdout=output, stderr=subprocess.STDOUT)
    # Generous: a loaded machine boots slowly, and the kill must still come while the game buys.
    deadline = time.monotonic() + 180
    # The meta screen writes "Resources" once as it opens (the pending reward is collected); the next write is the
    # first purchase. The kill lands somewhere in the buying that follows.
    last, changes = seeded, 0
    while time.monotonic() < deadline and game.poll() is None and changes < 2:
        try:
            stamp = os.stat(resources).st_mtime_ns
        except FileNotFoundError:
            stamp = last
        if stamp != last:
            last, changes = stamp, changes + 1
        time.sleep(0.002)
    buying = changes >= 2
    time.sleep(rng.uniform(0, window))
    alive = game.poll() is None
    if alive:
        os.kill(game.pid, signal.SIGKILL)
    game.wait()
    output.close()
    return alive, buying


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--runs", type=int, default=10)
    parser.add_argument("--seed", type=int, default=None)
    parser.add_argument("--window", type=float, default=2.5, help="seconds after the first purchase in which to kill")
    options = parser.parse_args()
    seed = options.seed if options.seed is not None else random.randrange(1 << 30)
    rng = random.Random(seed)
    if not os.path.exists(GAME):
        sys.exit("kill test: build the game first: dotnet build src/Desktop -c Release")

    work = tempfile.mkdtemp(prefix="rk-kill-")
    server, display = start_display(random.Random())
    try:
        script = os.path.join(work, "taps.txt")
        taps(script)
        dirs, killed, while_buying, mid_write, stopped = [], 0, 0, 0, []
        for run in range(options.runs):
            data = os.path.join(work, f"run{run:03d}")
            alive, buying = one_run(data, script, display, rng, options.window)
            for _ in range(3):
                # The display went away under the game (another X server on a shared machine): not the saves' doing.
                if alive or not display_lost(data + ".log"):
                    break
                server.kill()
                server.wait()
                server, display = start_display(random.Random())
                shutil.rmtree(data)
                alive, buying = one_run(data, script, display, rng, options.window)
            killed += alive
            while_buying += alive and buying
            if not alive:
                stopped.append(os.path.basename(data))
            dirs.append(data)
            # A temp file or a commit marker left behind: the kill came in the middle of a write.
            if any(n.endswith(".tmp") or n == "SaveCommit.pending" for n in os.listdir(data)):
                mid_write += 1
        check = subprocess.run(["dotnet", "run", os.path.join(ROOT, ".ci", "savecheck.cs"), "--"] + dirs,
                               capture_output=True, text=True, cwd=ROOT)
        lines = check.stdout.split("\n")
        if check.returncode != 0 or len([l for l in lines if l.strip()]) != len(dirs):
            print(check.stdout + check.stderr)
            sys.exit("kill test: the save check did not run")
        failures, bought, finished = [], [0] * (MAX_BLOCKS + 1), 0
        for data, line in zip(dirs, lines):
            coins, blocks, kept, problems, done = (int(v) for v in line.split())
            bought[blocks] += 1
            finished += done
            if kept or problems or coins != SEED_COINS - BLOCK_PRICE * blocks:
                failures.append(f"{os.path.basename(data)}: {coins} coins, {blocks} blocks, {kept} kept aside, {problems} problems")
        if while_buying == 0:
            failures.append("no run got to its first purchase: has the add-block button moved from " + str(ADD_BLOCK) + "?")
        for name in stopped:
            with open(os.path.join(work, name + ".log"), errors="replace") as log:
                tail = log.read()[-600:]
            failures.append(f"{name}: the game stopped by itself before the kill; its last output:\n{tail}")
        print(f"kill test (seed {seed}): {options.runs} runs, {killed} killed ({while_buying} after the first purchase), "
              f"blocks saved per run {dict(enumerate(bought))}, {mid_write} killed in the middle of a write, "
              f"{finished} interrupted commits finished at boot, "
              f"{len(failures)} failed")
        for failure in failures:
            print("  " + failure)
        if check.stderr.strip():
            print(check.stderr.strip())
        sys.exit(1 if failures else 0)
    finally:
        server.terminate()
        server.wait()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()
