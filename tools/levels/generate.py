#!/usr/bin/env python3
"""Writes content/levels/car/level-01.json ... level-20.json from the layouts below.

The output is committed; run this after changing a layout, then run the tests (they check every
level's geometry and render plan views into the test output folder's "plans"):

    python3 tools/levels/generate.py
"""

import json
import os

from lot import BRICK, WOOD, Level, local

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "levels", "car")

REVERSE = "Drive through the checkpoints, then reverse into the green bay."
PARALLEL = "Drive through the checkpoints, then reverse into the gap between the parked cars."


def level_01():
    lv = Level(1, "First Bay", 30, 48)
    lv.row(-9.6, 20.65, 0, 3.2, 5.5, "P..T..P")
    lv.row(-3.2, -20.65, 180, 3.2, 5.5, ".PPP")
    lv.row(12.8, -20.65, 180, 3.2, 5.5, "P.P.")
    lv.island(-11, -12, -7, 2, lamp=True)
    lv.island(7, -12, 11, 2, lamp=True)
    lv.start(0, -14)
    lv.gate(0, -2, 0)
    lv.park([(0, 10)])
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = "Drive through the checkpoint and park in the green bay."
    lv.tutorial = [
        {"text": "Press the pedal (W or Up) to drive forward.", "highlight": "throttle"},
        {"text": "Steer with the wheel (A and D) to keep the car in the lane.", "highlight": "steering"},
        {"text": "Drive through the glowing checkpoint.", "highlight": "checkpoint"},
        {"text": "Stop inside the green bay and hold still until the bar fills.", "highlight": "bay"},
    ]
    return lv


def level_02():
    lv = Level(2, "Turn Right", 36, 50)
    lv.row(14.65, 10, 90, 3.0, 5.5, "PP.TP.P")
    lv.row(-14.65, -12, 270, 3.0, 5.5, "PPP.PP.PP")
    lv.island(1, -18, 7, -9, lamp=True)
    lv.start(-8, -20)
    lv.gate(-8, -8, 0)
    lv.go(-8, -2)
    lv.go(-4, 0.6)
    lv.gate(4, 1, 90)
    lv.park()
    lv.surround(sea="north", buildings=("west", "east"))
    return lv


def level_03():
    lv = Level(3, "Island Bend", 40, 56)
    lv.island(-4, -8, 4, 8, lamp=True)
    lv.row(-16.65, -12, 270, 3.0, 5.5, "PP.PTPP.P")
    lv.row(16.65, 12, 90, 3.0, 5.5, "P.PPP.PP")
    lv.row(-13.5, 24.65, 0, 3.0, 5.5, "PPP.PP.PPP")
    lv.start(8, -23)
    lv.gate(8, -12, 0)
    lv.go(8, 10)
    lv.gate(0, 14.5, 270)
    lv.go(-7.5, 11)
    lv.gate(-8.5, 5, 180)
    lv.park([(-10.5, 0.6)])
    lv.surround(sea="east", buildings=("west", "north"))
    lv.objective = "Follow the checkpoints around the island and park in the green bay."
    lv.tutorial = [
        {"text": "Checkpoints show the way: drive through each one in turn.", "highlight": "checkpoint"},
        {"text": "Lost? Press H to show the arrow that points to the bay.", "highlight": "arrow"},
        {"text": "Press C to change the camera for a better view.", "highlight": "camera"},
        {"text": "Brake with Space before you turn into the bay.", "highlight": "brake"},
    ]
    return lv


def level_04():
    lv = Level(4, "Between Neighbours", 36, 52)
    lv.row(9.8, 3.0, 180, 2.8, 5.5, "PPP.PTPP")
    lv.row(-9.8, -3.0, 0, 2.8, 5.5, "PP.PPPP.")
    lv.row(-14.0, 22.65, 0, 2.8, 5.5, "P.PPP.PPP.P")
    lv.start(0, -21)
    lv.go(8, -15)
    lv.gate(14.5, -8, 0)
    lv.go(14.5, 10)
    lv.gate(6, 13.5, 270)
    lv.park([(-1.2, 12.8), (-3.9, 9.0)])
    lv.surround(sea="south", buildings=("east", "north"))
    return lv


def level_05():
    lv = Level(5, "Back It In", 36, 50)
    lv.row(14.65, 12, 90, 3.0, 5.5, "P.P.TP.P", reverse_target=True)
    lv.row(-14.65, -12, 270, 3.0, 5.5, "PP.PPP.PP")
    lv.island(4, -20, 10, -12, lamp=True)
    lv.start(-6, -20)
    lv.gate(-6, -8, 0)
    lv.gate(6, -2, 0)
    lv.go(6, 3)
    lv.go(2.5, 7.5)
    lv.park([lv.mouth(2.4)], reverse_legs=2)
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = "Drive past the green bay, then reverse into it."
    return lv


def cone_gate(lv, x, z, yaw, width=4.4):
    """A checkpoint with a cone on either side of it."""
    lv.gate(x, z, yaw, width)
    for side in (-1, 1):
        cx, cz = local(x, z, yaw, side * (width / 2 + 0.5), 0)
        lv.cone(cx, cz)


def level_06():
    lv = Level(6, "Cone Alley", 36, 60)
    lv.row(-13.0, 26.65, 0, 2.8, 5.5, "PP.PPP.TP.P")
    lv.row(-14.65, -16, 270, 3.0, 5.5, "PPPP", end_line=True)
    lv.start(-8, -25)
    cone_gate(lv, -8, -14, 0)
    cone_gate(lv, -4, -4, 35)
    cone_gate(lv, 4, 4, 40)
    cone_gate(lv, 9, 12.5, 10)
    lv.park([(7.6, 20.0)])
    lv.island(10, -20, 15, -8, lamp=True)
    lv.surround(sea="east", buildings=("west", "north"))
    lv.objective = "Steer through the cone gates and park in the green bay. Do not touch a cone!"
    return lv


def level_07():
    lv = Level(7, "Two Islands", 44, 56)
    lv.island(-10, -6, -4, 6, lamp=True)
    lv.island(4, -6, 10, 6, lamp=True)
    lv.row(-19.6, 24.65, 0, 2.8, 5.5, "PP.PPP.PPTP.PPP", reverse_target=True)
    lv.row(-5.6, -24.65, 180, 2.8, 5.5, ".PP.PP")
    lv.row(19.6, -24.65, 180, 2.8, 5.5, "P.PPP.")
    lv.start(0, -17)
    lv.gate(0, -10, 0)
    lv.gate(0, 2, 0)
    lv.go(0.5, 9)
    lv.gate(3.5, 14, 90)
    lv.go(9.5, 14)
    lv.go(12, 12.3)
    lv.park([lv.mouth(2.6)], reverse_legs=2)
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = REVERSE
    return lv


def level_08():
    lv = Level(8, "Against the Clock", 40, 60)
    lv.row(-11.2, -10.75, 0, 2.8, 5.5, "PP.PPP.PP", end_line=False)
    lv.row(11.2, -5.25, 180, 2.8, 5.5, "P.PPPP.PP")
    lv.row(-11.2, 9.25, 0, 2.8, 5.5, "PPP.PP.PP", end_line=False)
    lv.row(11.2, 14.75, 180, 2.8, 5.5, "PP.PTP.PP")
    lv.row(-15.4, 26.65, 0, 2.8, 5.5, "P.PPP.PPPP.P")
    lv.start(-16, -25)
    lv.gate(-16, -10, 0)
    lv.go(-13, 1.8)
    lv.gate(0, 2, 90)
    lv.go(13.5, 2)
    lv.gate(16, 12, 0)
    lv.go(13, 20.7)
    lv.go(4, 21.3)
    lv.park([(0.3, 19.5)])
    lv.timed(1, 30)
    lv.surround(sea="south", buildings=("west", "east", "north"))
    lv.objective = "Beat the clock: drive through the checkpoints and park in the green bay."
    return lv


def parallel_street(lv, kerb_x, z_from, z_to, gap_z, gap_length=7.2, side=1, spacing=5.4):
    """A pavement along x = kerb_x with cars parked beside it and one gap (the target) at gap_z.

    side 1 puts the pavement east of the lane (cars face north), -1 west of it (cars face south).
    """
    lane_x = kerb_x - side * 1.4
    facing = 0 if side == 1 else 180
    pave = 3.0
    lv.item("box", kerb_x + side * (pave / 2 + 0.15), (z_from + z_to) / 2, pave, 0.15, z_to - z_from,
            material="concrete", tag="parking")
    lv.kerb(kerb_x, z_from, kerb_x, z_to)
    lv.line(lane_x - side * 1.2, z_from, lane_x - side * 1.2, z_to, material="paint-yellow")
    half = gap_length / 2
    z = gap_z - half - 2.4
    while z - 2.2 > z_from:
        lv.car(lane_x, z, facing)
        z -= spacing
    z = gap_z + half + 2.4
    while z + 2.2 < z_to:
        lv.car(lane_x, z, facing)
        z += spacing
    lv.target(lane_x, gap_z, facing, 2.4, gap_length, True, front_line=True)
    for i in range(3):
        lv.tree(kerb_x + side * 2.2, z_from + (i + 0.5) * (z_to - z_from) / 3, 1.6)
    return lane_x


def level_09():
    lv = Level(9, "Kerbside", 32, 60)
    bay_x = parallel_street(lv, 12.0, -22, 26, 2.0)
    lv.row(-12.65, -14, 270, 3.0, 5.5, "PP.PP.PPP")
    lv.island(-6, -10, -1, 6, lamp=True)
    lv.start(3, -25)
    lv.gate(3, -12, 0)
    lv.gate(5.5, 0, 0, 4.4)
    lv.go(7.6, 9.0)
    lv.go(8.4, 4.2, reverse=True)
    lv.park([(bay_x, 2.6)], reverse_legs=2)
    lv.surround(sea="north", buildings=("west",))
    lv.objective = PARALLEL
    return lv


def block(lv, x_west, z_centre, width, depth, south, north, reverse_target=False):
    """Two rows back to back: `south` opens to the south, `north` to the north (patterns west to east)."""
    lv.row(x_west, z_centre - depth / 2, 0, width, depth, south, reverse_target, end_line=False)
    east = x_west + width * (len(north) - 1)
    lv.row(east, z_centre + depth / 2, 180, width, depth, north[::-1], reverse_target)


def level_10():
    lv = Level(10, "Pillared Deck", 40, 64)
    block(lv, -11.2, -6, 2.8, 5.5, "PP.PPPP.P", "P.PPP.PPP")
    block(lv, -11.2, 14, 2.8, 5.5, "PP.TP.PPP", "PPPP.PP.P")
    lv.row(-15.4, 28.65, 0, 2.8, 5.5, "PP.PPP.PP.PP")
    for z in (-6.35, 14.35):
        for x in (-9.8, -4.2, 1.4, 7.0, 12.6):
            lv.pillar(x, z)
    lv.start(-14, -26)
    lv.gate(-14, -19, 0)
    lv.go(-14, -14.5)
    lv.gate(0, -14.5, 90)
    lv.go(14, -14)
    lv.gate(16.3, -3, 0)
    lv.go(14.5, 3.8)
    lv.go(3, 4)
    lv.park([(-2.8, 4.0)])
    lv.timed(1, 45)
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = "Thread between the pillars and park in the green bay before the clock runs out."
    return lv


def level_11():
    lv = Level(11, "Walled Corner", 40, 56)
    lv.row(-16.8, 24.65, 0, 2.6, 5.5, "PP.PPP.PP")
    lv.target(12, 24.65, 180, 2.6, 5.5, True)
    lv.wall(10.35, 21.4, 10.35, 27.6, height=2.0, color=BRICK)
    lv.wall(13.65, 21.4, 13.65, 27.6, height=2.0, color=BRICK)
    lv.island(6, 22, 9.6, 27.4)
    lv.item("building", 16.8, 24.8, 5.0, 3.0, 5.6, material="concrete", color="#AEB6BF")
    lv.cone(9.6, 20.4)
    lv.cone(14.4, 20.4)
    block(lv, -11.7, 0, 2.6, 5.5, "PP.PPP.PP", "P.PPPP.PP")
    lv.island(-6, -18, 6, -14, lamp=True)
    lv.start(-15, -24)
    lv.gate(-16.2, -8)
    lv.go(-15.5, 8.5)
    lv.gate(-4, 9.5, 90)
    lv.gate(8, 12.5)
    lv.go(14.5, 14.5)
    lv.go(16.5, 13)
    lv.park([lv.mouth(2.5)], reverse_legs=2)
    lv.timed(1, 30)
    lv.surround(sea="south", buildings=("west", "north"))
    lv.objective = "Reverse into the walled bay in the corner before time runs out."
    return lv


def level_12():
    lv = Level(12, "Market Street", 36, 70)
    bay_x = parallel_street(lv, 13.5, -30, 32, 12.0, gap_length=7.0)
    lv.island(-8, -12, 0, 12, lamp=True)
    lv.row(-3.8, -31.65, 180, 2.8, 5.5, "PP.PP")
    lv.row(-5.2, 31.65, 0, 2.8, 5.5, "P.PPP")
    lv.item("bench", -4, -13.2, 1.6, 0.8, 0.6, material="concrete", color=WOOD)
    lv.item("sign", 0.6, 12.8, 0.9, 2.2, 0.1, material="chrome", color="#C0392B")
    lv.traffic_car([(-12, -16), (-12, 16), (4, 16), (4, -16)], 4.0,
                   points=[(32, "SwitchOnBrakeLights"), (64, "SwitchOnBrakeLights")])
    lv.start(8, -26)
    lv.gate(8, -18)
    lv.gate(8, 2)
    lv.go(8.4, 14)
    lv.go(8.8, 20.2)
    lv.go(9.6, 15.0, reverse=True)
    lv.park([(bay_x, 12.6)], reverse_legs=2)
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = "Mind the traffic, then reverse into the gap on the street."
    return lv


def level_13():
    lv = Level(13, "Double Slalom", 40, 66)
    lv.row(-16.9, 29.65, 0, 2.6, 5.5, "PPP.PP.TPPP.PP")
    lv.row(-16.65, -20, 270, 3.0, 5.5, "PPP.P")
    lv.row(16.65, -10, 90, 3.0, 5.5, "PP.PPP")
    lv.start(-10, -29)
    cone_gate(lv, -10, -19, 0, 4.0)
    cone_gate(lv, -3, -10, 50, 4.0)
    cone_gate(lv, 6, -4, 60, 4.0)
    cone_gate(lv, 11, 6, 0, 4.0)
    cone_gate(lv, 5, 15, -50, 4.0)
    for z in range(-6, 14, 4):
        lv.cone(15.5, z)
    lv.park([(1.4, 21), (1.3, 24.5)])
    lv.island(-10, 2, -4, 12, lamp=True)
    lv.timed(1, 40)
    lv.surround(sea="east", buildings=("west", "north"))
    lv.objective = "Slalom through five cone gates and park in the green bay. Watch the clock!"
    return lv


def level_14():
    lv = Level(14, "Tight Rows", 44, 60)
    block(lv, -11.25, -10, 2.5, 5.5, "PP.PPPPP.PP", "PPP.PPP.PPP")
    block(lv, -11.25, 10, 2.5, 5.5, "P.PPPP.PPPP", "PPPPP.TPPPP", reverse_target=True)
    lv.row(-18.75, 26.65, 0, 2.5, 5.5, "PP.PPPPPP.PPPPP.")
    lv.start(-17.5, -25)
    lv.gate(-17.5, -12)
    lv.go(-16.5, -1)
    lv.gate(0, 0, 90)
    lv.go(15.5, 0.5)
    lv.gate(17, 12)
    lv.go(15.5, 20.5)
    lv.go(5.5, 20.5)
    lv.go(0.5, 22.5)
    lv.park([lv.mouth(2.0)], reverse_legs=2)
    lv.timed(1, 30)
    lv.surround(sea="south", buildings=("west", "east", "north"))
    lv.objective = REVERSE
    return lv


def level_15():
    lv = Level(15, "Harbour Front", 40, 64)
    bay_x = parallel_street(lv, -13.5, -28, 30, 4.0, gap_length=6.8, side=-1)
    lv.row(14.65, 24, 90, 2.8, 5.5, "PP.PPP.PPP.PPP.PP")
    lv.island(-2, -6, 2, 16, lamp=True)
    lv.traffic_car([(-5.5, 24), (5.5, 24), (5.5, -22), (-5.5, -22)], 5.0,
                   points=[(11, "SwitchOnBrakeLights"), (68, "SwitchOnBrakeLights")])
    lv.start(9.5, -28)
    lv.gate(9.5, -15)
    lv.go(9.5, 19)
    lv.gate(0, 27.5, 270)
    lv.go(-8.5, 24)
    lv.gate(-8.5, 12)
    lv.go(-8.6, -1.8)
    lv.go(-9.4, 2.8, reverse=True)
    lv.park([(bay_x, 3.6)], reverse_legs=2)
    lv.timed(2, 0)
    lv.surround(sea="north", buildings=("east",))
    lv.objective = "Follow the quay and reverse into the gap between the cars. Watch the clock!"
    return lv


def level_16():
    lv = Level(16, "Pillar Maze", 40, 60)
    block(lv, -12.5, 2, 2.5, 5.5, "PPP.PPPP.PP", "PP.PPPPP.PP")
    lv.row(-17.5, 26.65, 0, 2.5, 5.5, "PP.PPP.TPP.PPPP")
    for z in (-20, -12):
        for x in (-14, -7, 0, 7, 14):
            lv.pillar(x, z, 0.8)
    for z in (12, 19):
        for x in (-10.5, -3.5, 3.5, 10.5):
            lv.pillar(x, z, 0.8)
    lv.start(-13, -26)
    cone_gate(lv, -10.5, -20, 45, 4.0)
    cone_gate(lv, -3.5, -12, 45, 4.0)
    lv.go(1.5, -6.5)
    lv.go(10.5, -7)
    lv.go(16, -4)
    lv.gate(16.5, 2, 0, 4.0)
    lv.go(16.5, 9)
    lv.go(14, 15)
    lv.gate(9, 15.5, 270, 4.0)
    lv.go(4.5, 15.7)
    lv.go(1.5, 16.3)
    lv.gate(0, 21.5, 0, 4.0)
    lv.park()
    lv.timed(1, 20)
    lv.surround(sea="east", buildings=("west", "north", "south"))
    lv.objective = "Weave between the pillars and park in the green bay before time runs out."
    return lv


def level_17():
    lv = Level(17, "Crossing Traffic", 44, 64)
    lv.row(-18.65, -24, 270, 3.0, 5.5, "PP.PPP.PPP.PPPP")
    lv.row(18.65, 18, 90, 3.0, 5.5, "P.PPPP.PPP.PP")
    block(lv, -10.0, 14, 2.5, 5.5, "PPP.TPP.P", "P.PPPP.PP", reverse_target=True)
    lv.row(-15, 28.65, 0, 2.5, 5.5, "PP.PPPP.PPPP.")
    lv.island(-6, -22, 6, -16, lamp=True)
    lv.traffic_car([(-14.5, -6), (14.5, -6)], 5.0, loop=False, starts=False,
                   ignition=(-8, -14, 5.0, 4.0), points=[(29, "StopTyresOnPathComplete")])
    lv.traffic_car([(13.6, -26), (13.6, 24)], 4.5, loop=False, starts=False,
                   ignition=(-2, 0, 5.0, 5.0),
                   points=[(20, "SwitchOnBrakeLights"), (50, "StopTyresOnPathComplete")])
    lv.start(-8, -28)
    lv.gate(-8, -14)
    lv.gate(-2, 0)
    lv.go(5.5, 3.0)
    lv.go(8, 1.8)
    lv.park([lv.mouth(2.0)], reverse_legs=2)
    lv.timed(1, 40)
    lv.surround(sea="south", buildings=("west", "east", "north"))
    lv.objective = "Let the traffic pass, then reverse into the green bay."
    return lv


def barrier_line(lv, z, x_from, x_to):
    x = x_from + 1.0
    while x < x_to:
        lv.barrier(x, z)
        x += 2.0


def level_18():
    lv = Level(18, "Needle's Eye", 36, 70)
    bay_x = parallel_street(lv, 13.5, -32, 33, 20.0, gap_length=6.4)
    barrier_line(lv, -16, -17.6, -2)
    barrier_line(lv, -16, 4, 10)
    barrier_line(lv, -2, -17.6, -6)
    barrier_line(lv, -2, 0, 10)
    barrier_line(lv, 12, -17.6, 2)
    lv.barrier(9, 12)
    lv.row(-4.8, -31.65, 180, 2.6, 5.5, ".PP.P")
    lv.island(-16, 18, -6, 30, lamp=True)
    lv.start(-10, -25)
    lv.go(0.5, -19.5)
    lv.gate(1, -16, None, 5.0)
    lv.gate(-3, -2, None, 5.0)
    lv.gate(5, 12, None, 5.0)
    lv.go(8.4, 22)
    lv.go(8.8, 27.0)
    lv.go(9.6, 22.0, reverse=True)
    lv.park([(bay_x, 20.5)], reverse_legs=2)
    lv.timed(1, 50)
    lv.surround(sea="west", buildings=("east", "north"))
    lv.objective = "Thread the gaps in the barriers, then reverse into the tight gap. Watch the clock!"
    return lv


def level_19():
    lv = Level(19, "Rush Hour", 44, 64)
    lv.island(-14, -10, -7.5, 10, lamp=True)
    lv.island(7.5, -10, 14, 10, lamp=True)
    lv.traffic_car([(-17, -14), (-17, 14), (-4.5, 14), (-4.5, -14)], 4.5,
                   points=[(28, "SwitchOnBrakeLights")])
    lv.traffic_car([(4.5, 14), (17, 14), (17, -14), (4.5, -14)], 5.0,
                   points=[(12.5, "SwitchOnBrakeLights")])
    lv.row(-19.2, 28.65, 0, 2.4, 5.5, "PP.PPPP.PPPTPP.PP", reverse_target=True)
    lv.row(-8.4, -28.65, 180, 2.4, 5.5, "PP.PP")
    lv.row(18.0, -28.65, 180, 2.4, 5.5, "P.PPP")
    lv.start(0, -24)
    lv.gate(0, -16)
    cone_gate(lv, 0, -4, 0, 4.0)
    cone_gate(lv, 0, 8, 0, 4.0)
    lv.go(0, 17)
    lv.go(3, 20.5)
    lv.go(10.5, 21)
    lv.go(13, 19.5)
    lv.park([lv.mouth(2.2)], reverse_legs=2)
    lv.timed(1, 30)
    lv.surround(sea="east", buildings=("west", "north"))
    lv.objective = "Squeeze between two traffic loops and reverse into the narrow bay in time."
    return lv


def level_20():
    lv = Level(20, "Grand Final", 44, 68)
    block(lv, -12.65, -10, 2.3, 5.5, "PP.PPPPP.PPP", "PPP.PPPP.PPP")
    block(lv, -12.65, 12, 2.3, 5.5, "P.PPPPPP.PPP", "PPPP.PPP.PP.")
    lv.row(-19.55, 30.65, 0, 2.3, 5.5, "PP.PPPPPP.PPPTPPPP.", reverse_target=True)
    lv.traffic_car([(-17, -18), (-17, -2.2), (17, -2.2), (17, -18)], 4.5,
                   points=[(15.8, "SwitchOnBrakeLights"), (49.8, "SwitchOnBrakeLights")])
    lv.traffic_car([(19.5, 26), (19.5, -28)], 5.0, loop=False, starts=False,
                   ignition=(-8, 22, 5.0, 5.0), points=[(54, "StopTyresOnPathComplete")])
    lv.start(-12, -27)
    lv.gate(-6, -23, 90)
    lv.go(14, -23)
    lv.gate(20, -14, 0)
    lv.go(20, -1)
    lv.gate(6, 1.2, 270)
    lv.go(-12, 1.2)
    lv.gate(-20, 8, 0)
    lv.go(-19.5, 17)
    lv.gate(-8, 22, 90)
    lv.gate(3, 22.5, 90)
    lv.go(9.0, 22.5)
    lv.go(12.5, 23)
    lv.go(14.8, 21.6)
    lv.park([lv.mouth(2.2)], reverse_legs=2)
    lv.timed(2, 0)
    lv.surround(sea="north", buildings=("west", "east"))
    lv.objective = "The grand final: six checkpoints, traffic and the narrowest bay. Good luck!"
    return lv


LEVELS = [level_01, level_02, level_03, level_04, level_05, level_06, level_07, level_08, level_09, level_10,
          level_11, level_12, level_13, level_14, level_15,
          level_16, level_17, level_18, level_19, level_20]


def main():
    os.makedirs(OUT, exist_ok=True)
    for make in LEVELS:
        lv = make()
        path = os.path.join(OUT, f"level-{lv.number:02d}.json")
        with open(path, "w", encoding="utf-8") as f:
            json.dump(lv.data(), f, indent=2)
            f.write("\n")
        print(path)


if __name__ == "__main__":
    main()
