"""Small vector toolkit for the art generators: smooth closed outlines, ellipse arcs,
path text and exact bounds, so generated SVG stays plain, cropped and hand-editable."""

import math

KAPPA_DIV = 6.0


def fmt(v):
    """A coordinate with at most one decimal, without a trailing '.0'."""
    r = round(v, 1)
    if r == int(r):
        return str(int(r))
    return f"{r:.1f}"


class Path:
    """A path of absolute cubic segments; keeps the geometry so bounds can be measured."""

    def __init__(self, start):
        self.subpaths = [[start, []]]
        self.closed = [False]

    def cubic(self, c1, c2, p):
        self.subpaths[-1][1].append((c1, c2, p))
        return self

    def line(self, p):
        a = self.last()
        c1 = (a[0] + (p[0] - a[0]) / 3, a[1] + (p[1] - a[1]) / 3)
        c2 = (a[0] + 2 * (p[0] - a[0]) / 3, a[1] + 2 * (p[1] - a[1]) / 3)
        self.subpaths[-1][1].append((c1, c2, p, "L"))
        return self

    def last(self):
        sp = self.subpaths[-1]
        return sp[1][-1][2] if sp[1] else sp[0]

    def close(self):
        self.closed[-1] = True
        return self

    def d(self):
        out = []
        for (start, segs), closed in zip(self.subpaths, self.closed):
            out.append(f"M{fmt(start[0])},{fmt(start[1])}")
            for seg in segs:
                if len(seg) == 4:
                    out.append(f"L{fmt(seg[2][0])},{fmt(seg[2][1])}")
                else:
                    c1, c2, p = seg
                    out.append(
                        f"C{fmt(c1[0])},{fmt(c1[1])} {fmt(c2[0])},{fmt(c2[1])} {fmt(p[0])},{fmt(p[1])}")
            if closed:
                out.append("Z")
        return " ".join(out)

    def points(self, steps=24):
        """Points sampled along the path, for bounds."""
        pts = []
        for start, segs in self.subpaths:
            a = start
            pts.append(a)
            for seg in segs:
                c1, c2, p = seg[0], seg[1], seg[2]
                for i in range(1, steps + 1):
                    t = i / steps
                    u = 1 - t
                    x = u**3 * a[0] + 3 * u * u * t * c1[0] + 3 * u * t * t * c2[0] + t**3 * p[0]
                    y = u**3 * a[1] + 3 * u * u * t * c1[1] + 3 * u * t * t * c2[1] + t**3 * p[1]
                    pts.append((x, y))
                a = p
        return pts

    def bounds(self):
        pts = self.points()
        xs = [p[0] for p in pts]
        ys = [p[1] for p in pts]
        return min(xs), min(ys), max(xs), max(ys)


def smooth(points, closed=True, tension=1.0):
    """A Catmull-Rom curve through the points, as cubic segments."""
    n = len(points)
    path = Path(points[0])
    count = n if closed else n - 1
    for i in range(count):
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        k = tension / KAPPA_DIV
        c1 = (p1[0] + (p2[0] - p0[0]) * k, p1[1] + (p2[1] - p0[1]) * k)
        c2 = (p2[0] - (p3[0] - p1[0]) * k, p2[1] - (p3[1] - p1[1]) * k)
        path.cubic(c1, c2, p2)
    if closed:
        path.close()
    return path


def ellipse_point(cx, cy, rx, ry, rot, a):
    c, s = math.cos(rot), math.sin(rot)
    x, y = rx * math.cos(a), ry * math.sin(a)
    return cx + x * c - y * s, cy + x * s + y * c


def arc(cx, cy, rx, ry, a0, a1, rot_deg=0.0, path=None):
    """Cubic segments along an ellipse from angle a0 to a1 (degrees, screen orientation)."""
    rot = math.radians(rot_deg)
    a0r, a1r = math.radians(a0), math.radians(a1)
    n = max(1, int(math.ceil(abs(a1r - a0r) / (math.pi / 2) - 1e-9)))
    step = (a1r - a0r) / n
    k = 4 / 3 * math.tan(step / 4)
    c, s = math.cos(rot), math.sin(rot)

    def local(x, y):
        return cx + x * c - y * s, cy + x * s + y * c

    start = ellipse_point(cx, cy, rx, ry, rot, a0r)
    if path is None:
        path = Path(start)
    else:
        path.line(start) if _far(path.last(), start) else None
    for i in range(n):
        t0 = a0r + i * step
        t1 = t0 + step
        p0 = (rx * math.cos(t0), ry * math.sin(t0))
        p1 = (rx * math.cos(t1), ry * math.sin(t1))
        d0 = (-rx * math.sin(t0), ry * math.cos(t0))
        d1 = (-rx * math.sin(t1), ry * math.cos(t1))
        c1 = local(p0[0] + k * d0[0], p0[1] + k * d0[1])
        c2 = local(p1[0] - k * d1[0], p1[1] - k * d1[1])
        path.cubic(c1, c2, local(*p1))
    return path


def _far(a, b):
    return abs(a[0] - b[0]) > 0.05 or abs(a[1] - b[1]) > 0.05


def ellipse(cx, cy, rx, ry, rot_deg=0.0):
    return arc(cx, cy, rx, ry, 0, 360, rot_deg).close()


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def rounded_rect(x, y, w, h, r):
    p = Path((x + r, y))
    p.line((x + w - r, y))
    arc(x + w - r, y + r, r, r, -90, 0, path=p)
    p.line((x + w, y + h - r))
    arc(x + w - r, y + h - r, r, r, 0, 90, path=p)
    p.line((x + r, y + h))
    arc(x + r, y + h - r, r, r, 90, 180, path=p)
    p.line((x, y + r))
    arc(x + r, y + r, r, r, 180, 270, path=p)
    return p.close()


def union_bounds(paths):
    bs = [p.bounds() for p in paths]
    return (min(b[0] for b in bs), min(b[1] for b in bs),
            max(b[2] for b in bs), max(b[3] for b in bs))


def mix(c1, c2, t):
    """Blend two #rrggbb colours; t=0 gives c1."""
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(a, b))
