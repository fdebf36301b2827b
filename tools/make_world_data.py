#!/usr/bin/env python3
"""Generates the compound layout and the level records of the gameplay scene.

The output files in src/Game/content/data are the data the game ships and loads (and checks) at
start; this script is how they were made, kept so a designer can change the layout rules and
regenerate. Run: python3 tools/make_world_data.py
"""
import json, math, os, random

OUT = os.path.join(os.path.dirname(__file__), "..", "src", "Game", "content", "data")
HALF = 60.0          # the compound spans -60..60 on x and z
WALL_H = 4.0
rng = random.Random(20261223)

props = []
def box(name, x, y, z, w, h, d, surface, material, yaw=0.0, solid=True):
    props.append({"kind": "box", "name": name, "position": [round(x, 3), round(y, 3), round(z, 3)],
                  "size": [round(w, 3), round(h, 3), round(d, 3)], "yaw": yaw,
                  "surface": surface, "material": material, "solid": solid})
def cyl(kind, name, x, y, z, r, h, surface, material, yaw=0.0):
    props.append({"kind": kind, "name": name, "position": [round(x, 3), round(y, 3), round(z, 3)],
                  "size": [round(2 * r, 3), round(h, 3), round(2 * r, 3)], "yaw": yaw,
                  "surface": surface, "material": material, "solid": True})
def ramp(name, x, z, w, h, d, yaw, material):
    props.append({"kind": "ramp", "name": name, "position": [x, 0.0, z], "size": [w, h, d], "yaw": yaw,
                  "surface": "concrete", "material": material, "solid": True})

# Ground and perimeter.
box("Ground", 0, -0.5, 0, 2 * HALF + 20, 1, 2 * HALF + 20, "concrete", "sand")
for i, (x, z, w, d) in enumerate([(0, HALF + 0.5, 2 * HALF + 2, 1), (0, -HALF - 0.5, 2 * HALF + 2, 1),
                                  (HALF + 0.5, 0, 1, 2 * HALF), (-HALF - 0.5, 0, 1, 2 * HALF)]):
    box(f"PerimeterWall{i}", x, WALL_H / 2, z, w, WALL_H, d, "concrete", "concrete")

# Plaza: a central tower on four legs with a ramp, sandbag rings.
for i, (dx, dz) in enumerate([(-2, -2), (2, -2), (-2, 2), (2, 2)]):
    box(f"TowerLeg{i}", dx, 2, dz, 0.4, 4, 0.4, "wood", "wood")
box("TowerDeck", 0, 4.1, 0, 5, 0.2, 5, "wood", "wood")
ramp("TowerRamp", 0, -7.6, 2.2, 4.0, 10.0, 0.0, "wood")
for i, (cx, cz) in enumerate([(-12, 8), (12, -8), (-9, -12), (10, 11)]):
    for k in range(5):
        a = k * math.pi / 3.5
        box(f"SandbagRing{i}_{k}", cx + math.cos(a) * 2.2, 0.4, cz + math.sin(a) * 2.2, 1.8, 0.8, 0.7,
            "nodecal", "sandbag", yaw=round(-math.degrees(a) + 90, 1))

# Depot (north-west): rows of shipping containers, some stacked.
for row, z in enumerate([20, 31, 42, 52]):
    for col, x in enumerate([-52, -43, -34, -25, -16]):
        if (row + col) % 4 == 3:
            continue
        tint = ["container_red", "container_blue", "container_green", "container_yellow"][(row * 5 + col) % 4]
        box(f"Container{row}_{col}", x, 1.3, z, 6.1, 2.6, 2.45, "metal", tint)
        if (row * 3 + col) % 5 == 0:
            box(f"ContainerTop{row}_{col}", x + 0.4, 3.9, z, 6.1, 2.6, 2.45, "metal", tint)

# Barracks (north-east): three buildings with doorways and windows, and a watchtower.
def building(name, cx, cz, w, d, h=3.6):
    t = 0.3
    door = 1.6
    # north and south walls with a doorway in the south wall
    box(f"{name}WallN", cx, h / 2, cz + d / 2, w, h, t, "concrete", "brick")
    side = (w - door) / 2
    box(f"{name}WallS0", cx - (door + side) / 2, h / 2, cz - d / 2, side, h, t, "concrete", "brick")
    box(f"{name}WallS1", cx + (door + side) / 2, h / 2, cz - d / 2, side, h, t, "concrete", "brick")
    box(f"{name}Lintel", cx, h - 0.5, cz - d / 2, door, 1.0, t, "concrete", "brick")
    # east and west walls with a window of glass in each
    for s, sx in (("E", cx + w / 2), ("W", cx - w / 2)):
        seg = (d - 1.6) / 2
        box(f"{name}Wall{s}0", sx, h / 2, cz - (1.6 + seg) / 2, t, h, seg, "concrete", "brick")
        box(f"{name}Wall{s}1", sx, h / 2, cz + (1.6 + seg) / 2, t, h, seg, "concrete", "brick")
        box(f"{name}Wall{s}Low", sx, 0.5, cz, t, 1.0, 1.6, "concrete", "brick")
        box(f"{name}Wall{s}High", sx, h - 0.5, cz, t, 1.0, 1.6, "concrete", "brick")
        box(f"{name}Window{s}", sx, 1.6, cz, 0.06, 1.2, 1.6, "glass", "glass")
    box(f"{name}Roof", cx, h + 0.15, cz, w + 0.6, 0.3, d + 0.6, "concrete", "concrete")
building("BarracksA", 22, 22, 12, 8)
building("BarracksB", 42, 22, 12, 8)
building("BarracksC", 32, 44, 14, 9)
for i, (dx, dz) in enumerate([(-1.5, -1.5), (1.5, -1.5), (-1.5, 1.5), (1.5, 1.5)]):
    box(f"WatchtowerLeg{i}", 52 + dx, 2.5, 52 + dz, 0.35, 5, 0.35, "metal", "metal")
box("WatchtowerDeck", 52, 5.1, 52, 4, 0.2, 4, "metal", "metal")

# Yard (south-east): crate stacks, barrels, fuel tanks.
for i in range(14):
    cx, cz = 14 + (i % 5) * 8 + rng.uniform(-1, 1), -16 - (i // 5) * 12 + rng.uniform(-1, 1)
    for k in range(rng.randint(1, 3)):
        s = 1.2
        box(f"Crate{i}_{k}", cx + (k % 2) * 1.3, s / 2 + (k // 2) * s, cz, s, s, s, "wood", "crate")
for i in range(10):
    cx, cz = 18 + (i % 4) * 9 + rng.uniform(-1, 1), -22 - (i // 4) * 11 + rng.uniform(-1, 1)
    cyl("barrel", f"Barrel{i}", cx, 0.6, cz + 2.5, 0.38, 1.2, "metal", "barrel")
for i, (x, z) in enumerate([(46, -50), (30, -50)]):
    cyl("tank", f"FuelTank{i}", x, 1.4, z, 1.4, 8.0, "metal", "metal", yaw=90.0)

# Outpost (south-west): sandbag walls, fences, a raised platform with a ramp, a water pool.
for i in range(8):
    x, z = -50 + (i % 4) * 10, -18 - (i // 4) * 14
    box(f"SandbagWall{i}", x, 0.45, z, 5, 0.9, 0.8, "nodecal", "sandbag", yaw=(i % 3) * 30.0)
for i in range(5):
    box(f"Fence{i}", -14, 1.2, -16 - i * 8, 0.1, 2.4, 6, "nodecal", "fence")
box("Platform", -46, 1.5, -48, 10, 3, 8, "concrete", "concrete")
ramp("PlatformRamp", -46, -38.5, 3, 3.0, 11.0, 180.0, "concrete")
box("Pool", -24, 0.02, -46, 10, 0.04, 8, "water", "water", solid=False)

# Cover in the lanes between zones.
for i, (x, z) in enumerate([(0, 30), (0, -30), (30, 0), (-30, 0), (18, 2), (-18, -2), (2, 18), (-2, -18)]):
    box(f"Barricade{i}", x, 0.6, z, 3.2, 1.2, 0.5, "concrete", "concrete", yaw=90.0 if i % 2 else 0.0)

# ---------------------------------------------------------------------------------------------
# Open spots: places where a body can stand, clear of every solid prop.
def footprint_clear(x, z, margin):
    for p in props:
        if not p["solid"] or p["name"] == "Ground":
            continue
        px, _, pz = p["position"]
        w, h, d = p["size"]
        if p["kind"] == "ramp":
            w, d = (w, d) if p["yaw"] % 180 == 0 else (d, w)
        elif p["yaw"] % 180 != 0:
            r = math.hypot(w, d) / 2
            w = d = 2 * r
        if abs(x - px) < w / 2 + margin and abs(z - pz) < d / 2 + margin:
            return False
    return abs(x) < HALF - 2 and abs(z) < HALF - 2

ZONES = {
    "Plaza": (-15, -15, 15, 15),
    "Depot": (-56, 10, -10, 56),
    "Barracks": (10, 10, 56, 56),
    "Yard": (10, -56, 56, -10),
    "Outpost": (-56, -56, -10, -10),
}
def spots(zone, margin=1.3, step=2.0):
    x0, z0, x1, z1 = ZONES[zone]
    out = []
    x = x0 + 1
    while x <= x1 - 1:
        z = z0 + 1
        while z <= z1 - 1:
            if footprint_clear(x, z, margin):
                out.append((x, z))
            z += step
        x += step
    return out
SPOTS = {z: spots(z) for z in ZONES}

def pose(x, z, yaw=0.0, y=0.0):
    return {"position": [round(x, 2), round(y, 2), round(z, 2)], "yaw": round(yaw, 1)}
def face(x, z, tx, tz):
    return math.degrees(math.atan2(tx - x, tz - z))
def pick(zone, n, r, away_from=None, min_gap=5.0, clear_of=()):
    chosen = []
    pool = SPOTS[zone][:]
    r.shuffle(pool)
    for (x, z) in pool:
        if away_from and math.hypot(x - away_from[0], z - away_from[1]) < 14:
            continue
        if any(math.hypot(x - cx, z - cz) < gap for cx, cz, gap in clear_of):
            continue
        if all(math.hypot(x - cx, z - cz) >= min_gap for cx, cz in chosen):
            chosen.append((x, z))
        if len(chosen) == n:
            break
    if len(chosen) < n:
        raise SystemExit(f"zone {zone}: only {len(chosen)} of {n} spots")
    return chosen

# Each level is fought in one zone plus the plaza; the zone rotates so levels feel different.
ZONE_ORDER = ["Yard", "Outpost", "Depot", "Barracks"]
def level_zone(mode_index, level):
    return ZONE_ORDER[(level + mode_index) % 4]
# Soldiers per level and mode (defusal fights the flag count). The count is what a player feels
# most: after the first three the rest come in waves as the active ones fall, each wave half of
# those still held, so more soldiers also means bigger waves. It rises from three at level 1 (a
# gentle start) through the middle levels. Planting played easier than the other modes with the
# same squad, so it gets more soldiers from level 10 on (thirteen to level 14, fourteen at 15: with
# fourteen from level 10 the expert bot lost a quarter of its level 12-14 missions whatever the
# placement); hostage rescue keeps eleven to level 14 (with twelve the expert bot lost missions there).
ENEMY_COUNTS = {
    #              1  2  3  4  5  6  7  8   9  10  11  12  13  14  15
    "flag":       [3, 3, 4, 5, 6, 7, 8, 9, 10, 12, 12, 12, 12, 12, 12],
    "plant":      [3, 3, 4, 5, 6, 7, 8, 9, 10, 13, 13, 13, 13, 13, 14],
    "hostage":    [3, 3, 4, 5, 6, 7, 8, 9, 10, 11, 11, 11, 11, 11, 13],
}
# Metres a defusal squad keeps clear of every charge, so a defuser is not shot point-blank on it.
BOMB_CLEARANCE = 6.0
# Squads redrawn by (mode index, level): the value picks another draw of the same placement rules.
# A level's squad placement moves its win rate more than its count or skill (one draw of the same
# level played 95 %, another 30 %), so these are the draws whose play fits the curve, measured
# with the human-limited bot, and the draws the expert bot wins on (nearly) every seed: a level the
# expert loses more than rarely is redrawn first (flag 11 and 14, defusal 12, planting 12 and 13,
# hostage 10 and 12 were); flag 10's draw puts its guards where the level reads easier than 15.
LAYOUT_DRAW = {(0, 10): 3, (2, 15): 2, (1, 10): 3, (0, 15): 3, (2, 10): 2, (3, 14): 2, (2, 12): 6, (2, 13): 4, (1, 12): 4,
               (3, 12): 4, (3, 10): 6, (0, 14): 4, (0, 11): 4}
def enemy_count(level, mode="flag"):
    return ENEMY_COUNTS[mode][level - 1]
def wave_size(level):
    return 2 if level <= 2 else 3
def kinds(level, r, mode="flag"):
    out = []
    for i in range(enemy_count(level, mode)):
        heavy_share = min(0.45, 0.05 + level * 0.03)
        out.append("B" if (i > 0 and r.random() < heavy_share) else "A")
    return out

OUTER_EDGE = 59.5    # areas that reach a zone's outer side run on to the perimeter wall

def area_for(zone):
    # A zone's outer side (at +-56) is carried to the wall, so nothing placed near it stands inside
    # the exit triggers that line the area.
    x0, z0, x1, z1 = ZONES[zone]
    out = lambda v, sign: sign * OUTER_EDGE if abs(v) >= 56 else v
    return [out(min(x0, -16), -1), out(min(z0, -16), -1), out(max(x1, 16), 1), out(max(z1, 16), 1)]

records = []
spawns = []
for rec in range(16):
    r = random.Random(1000 + rec)
    level_for_spawn = rec + 1          # record R holds the start point of level R + 1
    zone_for_spawn = level_zone(0, min(level_for_spawn, 15))
    sx, sz = pick("Plaza", 1, r)[0]
    # start at the plaza edge nearest the level's zone, facing it
    zx0, zz0, zx1, zz1 = ZONES[zone_for_spawn]
    zc = ((zx0 + zx1) / 2, (zz0 + zz1) / 2)
    sx, sz = zc[0] * 0.18, zc[1] * 0.18
    while not footprint_clear(sx, sz, 1.0):
        sx, sz = sx * 0.9 + 1.1, sz * 0.9
    start = pose(sx, sz, face(sx, sz, zc[0], zc[1]))
    spawns.append(start)

    record = {"playerSpwanPosition": start}
    L = rec if rec >= 1 else 1
    # The squads of this record fight level L, which starts at the point held by record L - 1:
    # they keep off that start and face it (not this record's start, which is the next level's).
    lx, lz = spawns[L - 1]["position"][0], spawns[L - 1]["position"][2]
    record["enemiesWave"] = min(wave_size(L), 3)
    bombs = 1 + (L - 1) // 5          # 1, 2 or 3 bombs
    bz = level_zone(1, L)
    bomb_pts = pick(bz, bombs, r, away_from=(lx, lz), min_gap=10)
    # A defuser stands still on each charge: the defusal squad stands clear of the charges.
    clear_of_bombs = [(x, z, BOMB_CLEARANCE) for x, z in bomb_pts]
    for mode_index, (kind_field, pos_field) in enumerate([("enemiesType", "enemiesPositionFlag"), (None, "enemiesPositionBomb"),
                                                          ("enemiesTypeBombPlant", "enemiesPositionBombPlant"),
                                                          ("enemiesTypeHostageRescue", "enemiesPositionHostageRescue")]):
        zone = level_zone(mode_index, L)
        # Each mode draws its squad from streams of its own, and both draws are prefix-stable, so
        # changing one mode's count adds or drops soldiers at the end and leaves every other
        # squad, bomb and plant site where it was.
        if kind_field:
            k = kinds(L, random.Random(100000 + 10 * rec + mode_index), {0: "flag", 2: "plant", 3: "hostage"}[mode_index])
            record[kind_field] = k
        n = len(record["enemiesType"] if kind_field is None else record[kind_field])
        if mode_index == 1:
            n = len(record["enemiesType"])
        draw = LAYOUT_DRAW.get((mode_index, L), 0)
        pts = pick(zone, n, random.Random(200000 + 10 * rec + mode_index + 1000 * draw), away_from=(lx, lz),
                   clear_of=clear_of_bombs if mode_index == 1 else ())
        record[pos_field] = [pose(x, z, face(x, z, lx, lz)) for x, z in pts]
    record["bombposition"] = [pose(x, z, r.uniform(0, 360)) for x, z in bomb_pts]
    plants = 1 + (L - 1) // 5
    pz = level_zone(2, L)
    record["BombPlantPosition"] = [pose(x, z) for x, z in pick(pz, plants, r, away_from=(lx, lz), min_gap=10)]
    record["bombPlantQuantity"] = [1] * plants
    records.append(record)

flag_pts = {}
for L in range(1, 16):
    r = random.Random(5000 + L)
    zone = level_zone(0, L)
    flag_pts[str(L)] = [pose(x, z) for x, z in pick(zone, 3 + L // 6, r, min_gap=7)]

def clear_near(x, z):
    # walk outward along the ray from the centre until the spot is free
    k = 1.0
    while not footprint_clear(x * k, z * k, 1.0):
        k += 0.05
    return x * k, z * k
route = [pose(*clear_near(20 * math.cos(a), 20 * math.sin(a))) for a in [i * math.pi / 4 + math.pi / 8 for i in range(8)]]

explosion_cams = []
for L in range(16):
    LL = max(L, 1)
    zone = level_zone(2, LL)
    x0, z0, x1, z1 = ZONES[zone]
    cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
    cam = pose(cx * 0.45, cz * 0.45, face(cx * 0.45, cz * 0.45, cx, cz), y=14.0)
    cam["pitch"] = 28.0
    explosion_cams.append(cam)

barriers_flag = [{"area": area_for(level_zone(0, min(k, 15)))} for k in range(1, 17)]
barriers_bomb = [{"area": area_for(level_zone(1, min(k, 15)))} for k in range(1, 17)]

# How the soldiers fight per level: slow, loose and sparing at level 1 (a new player wins it
# comfortably), quick, tight and aggressive at level 15. Values are the rifleman's; the game keeps
# the heavy's proportions to them. damage is player hit points per bullet as delivered once.
SKILL_BRIEFINGS = {
    1: "Patrols are green and slow to react. Keep moving and use the crates.",
    4: "The garrison has been reinforced. Expect them to hold cover.",
    6: "Veteran squads from here on: they settle their aim quickly.",
    9: "Heavy gunners in armour guard this level. Go for the head.",
    12: "Elite troops. They flank and punish standing in the open.",
    15: "The last stronghold. Every soldier here is a marksman.",
}
def skill(L):
    t = (L - 1) / 14.0
    lerp = lambda a, b: round(a + (b - a) * t, 3)
    # Aim, reaction and damage sharpen early, so the middle levels already ask for cover and care
    # (level 10 is most of the way to level 15; the soldier count does the rest).
    early = t ** 0.4
    sharp = lambda a, b: round(a + (b - a) * early, 3)
    s = {
        "level": L,
        "reactionTime": sharp(1.0, 0.3),
        "wideSpread": sharp(9.0, 3.5),
        "tightSpread": sharp(2.6, 0.4),
        "settleTime": sharp(4.0, 1.2),
        "burstInterval": lerp(2.0, 0.8),
        "damage": sharp(8.0, 51.0),
        "flankChance": lerp(0.05, 0.4),
    }
    if L in SKILL_BRIEFINGS:
        s["briefing"] = SKILL_BRIEFINGS[L]
    return s

levels = {
    "description": "Level records of the gameplay scene. Record R holds the player's start point of level R+1 and the enemies, bombs and plant sites of level R (record 0 carries only the start of level 1).",
    "levelCash": [500 + 250 * (L - 1) for L in range(1, 16)],
    "soldierSkill": [skill(L) for L in range(1, 16)],
    "patrolRoute": route,
    "explosionCameras": explosion_cams,
    "flagPoints": flag_pts,
    "flagBarriers": barriers_flag,
    "bombBarriers": barriers_bomb,
    "levelSpawnPos": spawns,
    "records": records,
}
compound = {
    "description": "Props of the walled compound: boxes, ramps, barrels and tanks with their surface tag and look.",
    "halfSize": HALF,
    "props": props,
}
os.makedirs(OUT, exist_ok=True)
with open(os.path.join(OUT, "compound.json"), "w") as f:
    json.dump(compound, f, indent=1)
with open(os.path.join(OUT, "levels.json"), "w") as f:
    json.dump(levels, f, indent=1)
print(len(props), "props;", len(records), "records;", sum(len(v) for v in SPOTS.values()), "open spots")
