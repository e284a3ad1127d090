#!/usr/bin/env python3
"""The game's battle frame against a bare Raylib-cs program that draws the same quads and text.

The game plays the crowded battle of window_fps.py (at the chosen preset) and writes down its last frame's draw
calls (--capture-draw) and times its frames from 900 on; bench/BareRaylib then draws that frame, every frame, with
plain Raylib calls in a window of the same size, held to 60 fps like the game. Both report frames per second and
their process's CPU per frame; the ratio is the game's cost (logic included) over drawing alone.

    dotnet build src/Desktop -c Release && dotnet build bench/BareRaylib -c Release
    python3 bench/bare_raylib.py [--enemies 100] [--preset high] [--shots DIR]
"""
import argparse
import os
import re
import shutil
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import window_fps  # noqa: E402

BARE = os.path.join(window_fps.ROOT, "bench", "BareRaylib", "bin", "Release", "net10.0", "BareRaylib")
BARE_FRAMES = 1200


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--enemies", type=int, default=100)
    parser.add_argument("--preset", choices=sorted(window_fps.PRESETS), default="high")
    parser.add_argument("--shots", help="folder for the game's and the bare program's last frames")
    options = parser.parse_args()
    for path, build in ((window_fps.EXE, "src/Desktop"), (BARE, "bench/BareRaylib")):
        if not os.path.exists(path):
            sys.exit("build first: dotnet build %s -c Release" % build)
    display = ":%d" % (190 + os.getpid() % 100)
    server = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    root = tempfile.mkdtemp(prefix="rk-bare-")
    try:
        time.sleep(1.0)
        content = window_fps.make_content(root, options.enemies, options.preset)
        data = os.path.join(root, "data")
        shutil.copytree(os.path.join(window_fps.ROOT, ".ci", "seed", "menu"), data)
        window_fps.save(os.path.join(data, "preferences.json"), {"Host.AntiAliasing": window_fps.PRESETS[options.preset][2]})
        capture = os.path.join(root, "frame.txt")
        args = [window_fps.EXE, "--data-dir", data, "--frames", str(window_fps.FRAMES), "--battle-at", str(window_fps.BATTLE_AT),
                "--measure-from", str(window_fps.MEASURE_FROM), "--capture-draw", capture]
        if options.shots:
            os.makedirs(options.shots, exist_ok=True)
            args += ["--screenshot", os.path.join(options.shots, "game.png")]
        env = dict(os.environ, DISPLAY=display, ROLLINGKEEP_CONTENT_DIR=content)
        game = subprocess.run(args, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
        game_match = re.search(r"Host: frames .*: ([0-9.]+) fps, ([0-9.]+) ms wall and ([0-9.]+) ms CPU per frame", game.stdout)
        if game.returncode != 0 or game_match is None or not os.path.exists(capture):
            sys.exit("the game failed or logged no measure:\n" + game.stdout)
        bare_args = [BARE, capture, os.path.join(window_fps.ROOT, "content", "fonts"), str(BARE_FRAMES), "60"]
        if options.shots:
            bare_args.append(os.path.join(options.shots, "bare.png"))
        bare = subprocess.run(bare_args, env=dict(os.environ, DISPLAY=display), stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
        bare_match = re.search(r"Bare: frames .*: ([0-9.]+) fps, ([0-9.]+) ms wall and ([0-9.]+) ms CPU per frame; ([0-9]+) items", bare.stdout)
        if bare.returncode != 0 or bare_match is None:
            sys.exit("the bare program failed:\n" + bare.stdout)
        game_cpu, bare_cpu = float(game_match.group(3)), float(bare_match.group(3))
        print("game %-6s %4d enemies: %5.1f fps, %6.2f ms CPU per frame" % (options.preset, options.enemies, float(game_match.group(1)), game_cpu))
        print("bare Raylib-cs, %s items: %5.1f fps, %6.2f ms CPU per frame" % (bare_match.group(4), float(bare_match.group(1)), bare_cpu))
        print("game / bare CPU per frame: %.2f" % (game_cpu / bare_cpu))
    finally:
        shutil.rmtree(root, ignore_errors=True)
        server.terminate()
        server.wait()


if __name__ == "__main__":
    main()
