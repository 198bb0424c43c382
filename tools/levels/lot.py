#!/usr/bin/env python3
"""Helpers that lay out one car level: bay rows, islands, walls, the shore, the route.

Units are metres and degrees; X right, Z forward, positive yaw turns right (seen from above).
"""

import math
import random

CAR_COLOURS = ["#C0392B", "#2E86C1", "#F4F6F7", "#AAB7B8", "#1C2833", "#F1C40F",
               "#27AE60", "#E67E22", "#7D3C98", "#5D6D7E", "#A93226", "#154360"]
BRICK = "#8D4A32"
SAND = "#E6D3A3"
WOOD = "#8D6E63"
FOLIAGE = "#2E5E1E"
BUILDING_COLOURS = ["#D5C4A1", "#B7950B", "#A9CCE3", "#E5E7E9", "#D98880", "#A3E4D7"]


def r(value):
    return round(value, 3)


def heading(yaw):
    """The same heading in -180..180."""
    yaw = math.fmod(yaw, 360.0)
    if yaw > 180:
        yaw -= 360
    elif yaw <= -180:
        yaw += 360
    return r(yaw)


def vec(x, y, z):
    return {"x": r(x), "y": r(y), "z": r(z)}


def fwd(yaw):
    a = math.radians(yaw)
    return math.sin(a), math.cos(a)


def right(yaw):
    a = math.radians(yaw)
    return math.cos(a), -math.sin(a)


def local(x, z, yaw, lx, lz):
    fx, fz = fwd(yaw)
    rx, rz = right(yaw)
    return x + rx * lx + fx * lz, z + rz * lx + fz * lz


class Level:
    def __init__(self, number, name, width, depth, seed=None):
        self.number = number
        self.name = name
        self.width = width
        self.depth = depth
        self.rand = random.Random(seed if seed is not None else number * 7919)
        self.scenery = []
        self.obstacles = []
        self.parked = []
        self.checkpoints = []
        self.traffic = []
        self.tutorial = []
        self.route = []
        self.bay = None
        self.spawn = None
        self.timer = {"timeLimit": False}
        self.objective = "Drive through the checkpoints and park in the green bay."

    # --- building blocks -------------------------------------------------------------------

    def item(self, kind, x, z, sx, sy, sz, yaw=0.0, material=None, color=None, tag="Untagged", y=0.0):
        entry = {"kind": kind, "position": vec(x, y, z), "yaw": heading(yaw), "size": vec(sx, sy, sz)}
        if material:
            entry["material"] = material
        if color:
            entry["color"] = color
        entry["tag"] = tag
        self.scenery.append(entry)

    def segment(self, kind, x0, z0, x1, z1, thickness, height, material, tag="Untagged", color=None, y=0.0):
        length = math.hypot(x1 - x0, z1 - z0)
        yaw = math.degrees(math.atan2(x1 - x0, z1 - z0))
        self.item(kind, (x0 + x1) / 2, (z0 + z1) / 2, thickness, height, length, yaw, material, color, tag, y)

    def wall(self, x0, z0, x1, z1, height=1.2, color=None):
        self.segment("wall", x0, z0, x1, z1, 0.4, height, "concrete", color=color)

    def line(self, x0, z0, x1, z1, material="paint-white"):
        self.segment("line", x0, z0, x1, z1, 0.12, 0.02, material, tag="parking")

    def kerb(self, x0, z0, x1, z1):
        self.segment("kerb", x0, z0, x1, z1, 0.3, 0.15, "kerb", tag="parking")

    def lamp(self, x, z):
        self.item("lamp", x, z, 0.3, 6.0, 0.3, material="chrome", color="#5D6D7E")

    def tree(self, x, z, size=2.4):
        self.item("tree", x, z, size, 5.0, size, material="grass", color=FOLIAGE)

    def pillar(self, x, z, size=0.6):
        self.item("pillar", x, z, size, 3.0, size, material="concrete")

    def cone(self, x, z):
        self.obstacles.append({"kind": "cone", "position": vec(x, 0, z), "yaw": 0, "size": vec(0.4, 0.7, 0.4)})

    def barrier(self, x, z, yaw=0.0, length=2.0):
        self.obstacles.append({"kind": "barrier", "position": vec(x, 0, z), "yaw": r(yaw),
                               "size": vec(length, 1.0, 0.4), "color": "#E74C3C"})

    def bollard(self, x, z):
        self.obstacles.append({"kind": "bollard", "position": vec(x, 0, z), "yaw": 0,
                               "size": vec(0.25, 0.9, 0.25), "color": "#F1C40F"})

    def car(self, x, z, yaw):
        colour = self.rand.choice(CAR_COLOURS)
        jitter = self.rand.uniform(-2.5, 2.5)
        self.parked.append({"position": vec(x, 0, z), "yaw": heading(yaw + jitter),
                            "template": self.rand.randrange(3), "color": colour})

    def island(self, x0, z0, x1, z1, trees=True, lamp=False):
        """A kerbed grass island with trees (and a lamp) on it."""
        self.item("box", (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, 0.14, z1 - z0, material="grass", tag="parking")
        self.kerb(x0, z0, x1, z0)
        self.kerb(x1, z0, x1, z1)
        self.kerb(x1, z1, x0, z1)
        self.kerb(x0, z1, x0, z0)
        if trees:
            span = max(x1 - x0, z1 - z0)
            count = max(1, int(span // 5))
            for i in range(count):
                t = (i + 0.5) / count
                if x1 - x0 >= z1 - z0:
                    self.tree(x0 + (x1 - x0) * t, (z0 + z1) / 2, min(2.4, z1 - z0 - 0.8))
                else:
                    self.tree((x0 + x1) / 2, z0 + (z1 - z0) * t, min(2.4, x1 - x0 - 0.8))
        if lamp:
            self.lamp(x0 + 0.5, z0 + 0.5)

    def row(self, x, z, yaw, width, depth, pattern, reverse_target=False, end_line=True):
        """Bays side by side, the first centred at (x, z); parked noses point along yaw.

        pattern: one letter per bay: P parked car, . empty, T the target bay.
        """
        n = len(pattern)
        rx, rz = right(yaw)
        for i, mark in enumerate(pattern):
            cx, cz = x + rx * width * i, z + rz * width * i
            if mark == "P":
                self.car(cx, cz, yaw if self.rand.random() < 0.6 else yaw + 180)
            if mark == "T":
                self.target(cx, cz, yaw + 180 if reverse_target else yaw, width, depth, reverse_target)
            # the boundary line on this bay's left, unless it belongs to the target
            if mark != "T" and not (i > 0 and pattern[i - 1] == "T"):
                self.line(*local(cx, cz, yaw, -width / 2, -depth / 2), *local(cx, cz, yaw, -width / 2, depth / 2))
            if end_line and mark != "T":
                self.line(*local(cx, cz, yaw, -width / 2, depth / 2), *local(cx, cz, yaw, width / 2, depth / 2))
        if pattern[-1] != "T":
            cx, cz = x + rx * width * (n - 1), z + rz * width * (n - 1)
            self.line(*local(cx, cz, yaw, width / 2, -depth / 2), *local(cx, cz, yaw, width / 2, depth / 2))

    def target(self, x, z, yaw, width, depth, reverse, end_line=True, front_line=False):
        half_w, half_d = width / 2, depth / 2
        lines = [
            {"position": vec(-half_w, 0, 0), "size": vec(0.12, 0.02, depth)},
            {"position": vec(half_w, 0, 0), "size": vec(0.12, 0.02, depth)},
        ]
        # the deep end is where the parked car's back (reverse) or nose (forward) ends up
        deep = -half_d if reverse else half_d
        if end_line:
            lines.append({"position": vec(0, 0, deep), "size": vec(width, 0.02, 0.12)})
        if front_line:
            lines.append({"position": vec(0, 0, -deep), "size": vec(width, 0.02, 0.12)})
        self.bay = {
            "position": vec(x, 0, z),
            "yaw": heading(yaw),
            "size": vec(width, 2.0, depth),
            "isReverseParking": reverse,
            # a slim box behind the centre: the back marker (about 1.1 m wide, 0.3 m deep, just inside
            # the rear bumper) of any car from 3.7 to 4.8 m long touches it when the car is centred
            "backTrigger": {"position": vec(0, 0, -1.95), "size": vec(0.4, 1.5, 1.2)},
            "lines": lines,
        }

    def mouth(self, distance):
        """A point on the bay's axis, `distance` metres out of its open side."""
        b = self.bay
        x, z, yaw = b["position"]["x"], b["position"]["z"], b["yaw"]
        half_d = b["size"]["z"] / 2
        lz = half_d + distance if b["isReverseParking"] else -(half_d + distance)
        return local(x, z, yaw, 0, lz)

    def start(self, x, z, yaw=0.0):
        # leave room behind the car (every spawn faces north) so the chase camera clears the wall
        if yaw == 0.0:
            z = max(z, -self.depth / 2 + 6.5)
        self.spawn = {"position": vec(x, 0, z), "yaw": r(yaw)}
        self.route.append({"x": r(x), "z": r(z)})

    def go(self, x, z, reverse=False):
        point = {"x": r(x), "z": r(z)}
        if reverse:
            point["reverse"] = True
        self.route.append(point)

    def gate(self, x, z, yaw=None, width=5.0):
        """A checkpoint on the route; without a yaw it faces along the route (set when written)."""
        self.checkpoints.append({"position": vec(x, 0, z), "yaw": yaw, "size": vec(width, 1.0, 1.0),
                                 "_route": len(self.route)})
        self.go(x, z)

    def _gate_headings(self):
        for gate in self.checkpoints:
            i = gate.pop("_route")
            if gate["yaw"] is None:
                before, after = self.route[i - 1], self.route[i + 1]
                gate["yaw"] = math.degrees(math.atan2(after["x"] - before["x"], after["z"] - before["z"]))
            gate["yaw"] = heading(gate["yaw"])

    def park(self, approach=(), reverse_legs=0):
        """Ends the route: the given approach points, then the bay's centre.

        The last `reverse_legs` legs (counting the one into the bay) are driven in reverse.
        """
        points = list(approach) + [(self.bay["position"]["x"], self.bay["position"]["z"])]
        for i, (x, z) in enumerate(points):
            self.go(x, z, reverse=i >= len(points) - reverse_legs)

    def timed(self, minutes, seconds):
        self.timer = {"timeLimit": True, "minutes": minutes, "seconds": seconds}

    def traffic_car(self, path, speed, loop=True, starts=True, ignition=None, points=()):
        car = {
            "template": self.rand.randrange(3),
            "color": self.rand.choice(CAR_COLOURS),
            "speed": speed,
            "loop": loop,
            "startsEnabled": starts,
            "path": [vec(x, 0, z) for x, z in path],
            "holdZone": {"position": vec(0, 0, 3.5), "size": vec(3.0, 2.0, 5.0)},
        }
        if ignition:
            x, z, sx, sz = ignition
            car["ignition"] = {"position": vec(x, 0, z), "size": vec(sx, 2.0, sz)}
        car["points"] = [{"distance": r(d), "action": a} for d, a in points]
        self.traffic.append(car)

    # --- dressing around the lot -------------------------------------------------------------

    def surround(self, sea="west", buildings=("east", "north"), lamp_step=14.0):
        """Perimeter walls, lamp posts inside them, buildings and trees outside, the shore on one side."""
        hw, hd = self.width / 2, self.depth / 2
        edge = {"west": ((-hw + 0.2, -hd), (-hw + 0.2, hd)), "east": ((hw - 0.2, -hd), (hw - 0.2, hd)),
                "south": ((-hw, -hd + 0.2), (hw, -hd + 0.2)), "north": ((-hw, hd - 0.2), (hw, hd - 0.2))}
        for side, ((x0, z0), (x1, z1)) in edge.items():
            if side == sea:
                self.segment("wall", x0, z0, x1, z1, 0.15, 1.0, "chrome", color="#D0D3D4")
            else:
                self.wall(x0, z0, x1, z1, color=BRICK if side in buildings else None)
        # lamp posts along the two long sides
        for side in ("west", "east") if self.depth >= self.width else ("south", "north"):
            (x0, z0), (x1, z1) = edge[side]
            length = math.hypot(x1 - x0, z1 - z0)
            count = max(2, int(length // lamp_step))
            for i in range(count):
                t = (i + 0.5) / count
                x, z = x0 + (x1 - x0) * t, z0 + (z1 - z0) * t
                # just behind the wall, so the posts never crowd a bay
                outward = 0.7
                if side == "west":
                    x -= outward
                elif side == "east":
                    x += outward
                elif side == "south":
                    z -= outward
                else:
                    z += outward
                self.lamp(x, z)
        self.shore(sea)
        for side in buildings:
            self.street_front(side)
        for side in ("west", "east", "south", "north"):
            if side != sea and side not in buildings:
                self.tree_line(side)

    def shore(self, side):
        hw, hd = self.width / 2, self.depth / 2
        beach, water = 6.0, 60.0
        if side in ("west", "east"):
            s = -1 if side == "west" else 1
            self.item("box", s * (hw + beach / 2), 0, beach, 0.05, self.depth + 40, material="concrete", color=SAND, tag="parking")
            self.item("sea", s * (hw + beach + water / 2), 0, water, 0.5, self.depth + 120,
                      material="water", y=-0.6)
            self.item("bench", s * (hw + 1.5), -hd / 3, 0.6, 0.8, 1.6, material="concrete", color=WOOD)
            self.item("bench", s * (hw + 1.5), hd / 3, 0.6, 0.8, 1.6, material="concrete", color=WOOD)
        else:
            s = -1 if side == "south" else 1
            self.item("box", 0, s * (hd + beach / 2), self.width + 40, 0.05, beach, material="concrete", color=SAND, tag="parking")
            self.item("sea", 0, s * (hd + beach + water / 2), self.width + 120, 0.5, water,
                      material="water", y=-0.6)
            self.item("bench", -hw / 3, s * (hd + 1.5), 1.6, 0.8, 0.6, material="concrete", color=WOOD)
            self.item("bench", hw / 3, s * (hd + 1.5), 1.6, 0.8, 0.6, material="concrete", color=WOOD)

    def street_front(self, side):
        hw, hd = self.width / 2, self.depth / 2
        along = self.depth if side in ("west", "east") else self.width
        pos = -along / 2 + 2
        while pos < along / 2 - 6:
            w = min(self.rand.uniform(8, 14), along / 2 - pos)
            h = self.rand.uniform(6, 18)
            d = self.rand.uniform(8, 12)
            colour = self.rand.choice(BUILDING_COLOURS)
            material = self.rand.choice(["concrete", "concrete", "glass"])
            if side in ("west", "east"):
                s = -1 if side == "west" else 1
                self.item("building", s * (hw + 3 + d / 2), pos + w / 2, d, h, w, material=material, color=colour)
            else:
                s = -1 if side == "south" else 1
                self.item("building", pos + w / 2, s * (hd + 3 + d / 2), w, h, d, material=material, color=colour)
            pos += w + 1.5
        # a sign by the wall
        if side in ("west", "east"):
            s = -1 if side == "west" else 1
            self.item("sign", s * (hw + 1.2), 0, 0.1, 2.2, 0.9, material="chrome", color="#1F618D")
        else:
            s = -1 if side == "south" else 1
            self.item("sign", 0, s * (hd + 1.2), 0.9, 2.2, 0.1, material="chrome", color="#1F618D")

    def tree_line(self, side):
        hw, hd = self.width / 2, self.depth / 2
        along = self.depth if side in ("west", "east") else self.width
        count = int(along // 6)
        for i in range(count):
            t = -along / 2 + (i + 0.5) * along / count
            if side in ("west", "east"):
                self.tree((hw + 2.5) * (-1 if side == "west" else 1), t)
            else:
                self.tree(t, (hd + 2.5) * (-1 if side == "south" else 1))

    # --- output ----------------------------------------------------------------------------

    def data(self):
        self._gate_headings()
        award = 50 * self.number + 30
        level = {
            "number": self.number,
            "name": self.name,
            "objective": self.objective,
            "reward": f"Reward: {award} coins",
            "lot": {"position": vec(0, 0, 0), "size": vec(self.width, 0.2, self.depth), "material": "asphalt"},
            "spawn": self.spawn,
            "bay": self.bay,
            "checkpoints": self.checkpoints,
            "scenery": self.scenery,
            "obstacles": self.obstacles,
            "parkedCars": self.parked,
            "timer": self.timer,
            "traffic": self.traffic,
        }
        if self.tutorial:
            level["tutorial"] = self.tutorial
        level["route"] = self.route
        return level
