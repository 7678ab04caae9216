"""A tiny PNG line plot with no third-party packages: axes, grid, one series, digit labels."""
import struct
import zlib

# 3x5 glyphs for the characters a label needs.
GLYPHS = {
    "0": "111101101101111", "1": "010110010010111", "2": "111001111100111", "3": "111001111001111",
    "4": "101101111001001", "5": "111100111001111", "6": "111100111101111", "7": "111001010010010",
    "8": "111101111101111", "9": "111101111001111", ".": "000000000000010", "-": "000000111000000",
    " ": "000000000000000", "s": "000011010001011", "M": "101111111101101", "B": "110101110101110",
    "m": "000111111101101",
}


class Canvas:
    def __init__(self, width, height):
        self.width, self.height = width, height
        self.pixels = bytearray(b"\xff" * (width * height * 3))

    def dot(self, x, y, colour):
        if 0 <= x < self.width and 0 <= y < self.height:
            i = (y * self.width + x) * 3
            self.pixels[i:i + 3] = bytes(colour)

    def line(self, x0, y0, x1, y1, colour, thick=1):
        steps = max(abs(x1 - x0), abs(y1 - y0), 1)
        for s in range(steps + 1):
            x = round(x0 + (x1 - x0) * s / steps)
            y = round(y0 + (y1 - y0) * s / steps)
            for dx in range(thick):
                for dy in range(thick):
                    self.dot(x + dx, y + dy, colour)

    def text(self, x, y, words, colour, scale=2):
        for c in words:
            glyph = GLYPHS.get(c, GLYPHS[" "])
            for row in range(5):
                for col in range(3):
                    if glyph[row * 3 + col] == "1":
                        for sx in range(scale):
                            for sy in range(scale):
                                self.dot(x + col * scale + sx, y + row * scale + sy, colour)
            x += 4 * scale

    def save(self, path):
        raw = b"".join(b"\x00" + bytes(self.pixels[y * self.width * 3:(y + 1) * self.width * 3]) for y in range(self.height))

        def chunk(kind, data):
            return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

        with open(path, "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n")
            f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", self.width, self.height, 8, 2, 0, 0, 0)))
            f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
            f.write(chunk(b"IEND", b""))


def plot(path, xs, ys, unit, width=800, height=400):
    """Plots ys against xs (seconds); the y axis is labelled with its range and unit, the x axis in seconds."""
    c = Canvas(width, height)
    left, right, top, bottom = 90, width - 20, 20, height - 40
    grey, ink, blue = (220, 220, 220), (60, 40, 30), (40, 100, 200)
    lo, hi = (min(ys), max(ys)) if ys else (0.0, 1.0)
    if hi - lo < 1e-9:
        lo, hi = lo - 1, hi + 1
    pad = (hi - lo) * 0.1
    lo, hi = max(0.0, lo - pad), hi + pad
    x_hi = max(xs) if xs and max(xs) > 0 else 1.0
    for k in range(5):
        y = round(bottom - (bottom - top) * k / 4)
        c.line(left, y, right, y, grey)
        c.text(4, y - 5, f"{lo + (hi - lo) * k / 4:.1f}", ink)
    for k in range(5):
        x = round(left + (right - left) * k / 4)
        c.line(x, top, x, bottom, grey)
        c.text(x - 10, bottom + 10, f"{x_hi * k / 4:.0f}s", ink)
    c.line(left, top, left, bottom, ink, 2)
    c.line(left, bottom, right, bottom, ink, 2)
    c.text(left + 8, top + 4, unit, ink)
    points = [(round(left + (right - left) * x / x_hi), round(bottom - (bottom - top) * (y - lo) / (hi - lo))) for x, y in zip(xs, ys)]
    for (x0, y0), (x1, y1) in zip(points, points[1:]):
        c.line(x0, y0, x1, y1, blue, 2)
    for x, y in points:
        c.line(x - 2, y, x + 2, y, blue, 2)
    c.save(path)
