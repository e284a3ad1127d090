#!/usr/bin/env python3
"""Frame rate and process CPU per frame of the game's window in a crowded battle.

Runs the built Release game under a virtual display (Xvfb; with no GPU, Mesa's llvmpipe draws) from a copy of
content/ in which the first level's wave sends ENEMIES goblins that cannot die, and the tower, the hero and the
enemy towers cannot fall, so the crowd stays on screen. The chosen preset is the only one the quality controller
can pick. The game's --measure-from flag times the steady battle (from frame 900, once the crowd is out, to the
end): frames per second (the window is held to 60) and the process's CPU per frame, llvmpipe's threads included.

    dotnet build src/Desktop -c Release
    python3 bench/window_fps.py [--enemies 100] [--preset high|medium|low|all] [--shots DIR]
"""
import argparse
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
EXE = os.path.join(ROOT, "src", "Desktop", "bin", "Release", "net10.0", "RollingKeep")
UNBREAKABLE = 1e9
BATTLE_AT = 150
# The last of 100 enemies is out by about frame 600; measuring starts well after.
MEASURE_FROM, FRAMES = 900, 2100
# Engine quality level, resolution scale and the anti-aliasing the window opens with.
PRESETS = {"ultra": (3, 1.0, 4), "high": (2, 1.0, 0), "medium": (1, 0.85, 0), "low": (0, 0.7, 0)}


def load(path):
    with open(path) as f:
        # Content files may carry // comments.
        return json.loads(re.sub(r"^\s*//.*$", "", f.read(), flags=re.M))


def save(path, value):
    with open(path, "w") as f:
        json.dump(value, f)


def set_hp(stats):
    for stat in stats:
        if stat.get("Stat") == "Hp":
            stat["BasicValue"] = UNBREAKABLE


def make_content(root, enemies, preset):
    content = os.path.join(root, "content")
    shutil.copytree(os.path.join(ROOT, "content"), content)
    level_path = os.path.join(content, "config", "levels", "level-1.json")
    level = load(level_path)
    level["WavesData"] = [{"StartDelay": 1, "Enemies": [{"EnemyId": 101, "Count": enemies, "SpawnDelay": 0.05}]}]
    save(level_path, level)
    system_path = os.path.join(content, "config", "enemies", "enemy-system.json")
    system = load(system_path)
    system["DefaultEnemyPoolConfig"]["Capacity"] = enemies + 10
    save(system_path, system)
    for name in os.listdir(os.path.join(content, "config", "enemies")):
        path = os.path.join(content, "config", "enemies", name)
        enemy = load(path)
        if isinstance(enemy.get("Stats"), list):
            set_hp(enemy["Stats"])
            save(path, enemy)
    tower_path = os.path.join(content, "config", "tower", "tower.json")
    tower = load(tower_path)
    set_hp(tower["PlayerHeroData"]["Stats"])
    set_hp(tower["TowerBlockStats"])
    save(tower_path, tower)
    quality_path = os.path.join(content, "config", "adaptive_quality.json")
    quality = load(quality_path)
    level_index, scale, _ = PRESETS[preset]
    for key in ("highQualityPreset", "mediumQualityPreset", "lowQualityPreset"):
        quality[key] = {"isAutoChange": False, "qualityLevel": level_index, "screenResolutionPercent": scale}
    save(quality_path, quality)
    return content


def run(display, content, data, shot):
    args = [EXE, "--data-dir", data, "--frames", str(FRAMES), "--battle-at", str(BATTLE_AT), "--measure-from", str(MEASURE_FROM)]
    if shot:
        args += ["--screenshot", shot]
    env = dict(os.environ, DISPLAY=display, ROLLINGKEEP_CONTENT_DIR=content)
    result = subprocess.run(args, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    match = re.search(r"Host: frames .*: ([0-9.]+) fps, ([0-9.]+) ms wall and ([0-9.]+) ms CPU per frame", result.stdout)
    if result.returncode != 0 or match is None:
        sys.exit("the game failed or logged no measure:\n" + result.stdout)
    return float(match.group(1)), float(match.group(3))


def measure(display, preset, enemies, shots):
    root = tempfile.mkdtemp(prefix="rk-fps-")
    try:
        content = make_content(root, enemies, preset)
        data = os.path.join(root, "data")
        shutil.copytree(os.path.join(ROOT, ".ci", "seed", "menu"), data)
        # The window's anti-aliasing follows the level the last run ended on.
        save(os.path.join(data, "preferences.json"), {"Host.AntiAliasing": PRESETS[preset][2]})
        shot = os.path.join(shots, "%s-%d.png" % (preset, enemies)) if shots else None
        fps, cpu_ms = run(display, content, data, shot)
        print("%-6s %4d enemies: %5.1f fps, %6.2f ms CPU per frame" % (preset, enemies, fps, cpu_ms))
        return fps, cpu_ms
    finally:
        shutil.rmtree(root, ignore_errors=True)


def main():
    global EXE
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--enemies", type=int, default=100)
    parser.add_argument("--preset", choices=["ultra", "high", "medium", "low", "all"], default="all")
    parser.add_argument("--shots", help="folder for a screenshot of each preset's last frame")
    parser.add_argument("--exe", default=EXE, help="the game's executable (default: this tree's Release build)")
    options = parser.parse_args()
    EXE = options.exe
    if not os.path.exists(EXE):
        sys.exit("build first: dotnet build src/Desktop -c Release")
    if options.shots:
        os.makedirs(options.shots, exist_ok=True)
    display = ":%d" % (90 + os.getpid() % 100)
    server = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1.0)
        presets = ["high", "medium", "low"] if options.preset == "all" else [options.preset]
        for preset in presets:
            measure(display, preset, options.enemies, options.shots)
    finally:
        server.terminate()
        server.wait()


if __name__ == "__main__":
    main()
