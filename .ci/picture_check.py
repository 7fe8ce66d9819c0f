#!/usr/bin/env python3
"""Says whether a PNG screenshot shows something: fails when it is missing, unreadable, or nearly
one flat colour. Usage: picture_check.py FILE. Needs only the standard library."""
import struct
import sys
import zlib
from collections import Counter


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, width, height, colour_type = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour_type = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour_type not in (2, 6):
                raise ValueError(f"unexpected PNG format (depth {depth}, colour type {colour_type})")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    bpp = 4 if colour_type == 6 else 3
    raw = zlib.decompress(idat)
    stride = width * bpp
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = previous[i]
            c = previous[i - bpp] if i >= bpp else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, bpp, rows


def main():
    path = sys.argv[1]
    try:
        width, height, bpp, rows = pixels(path)
    except (OSError, ValueError, zlib.error, struct.error) as e:
        print(f"{path}: cannot be read: {e}")
        return 1
    # Every fourth pixel of every fourth row is plenty to tell a picture from a blank. The whole frame
    # and its middle are judged apart: an interface round the edge must not hide an empty scene.
    whole = variety(rows, width, bpp, 0, width, 0, height)
    middle = variety(rows, width, bpp, width // 5, width * 4 // 5, height // 5, height * 4 // 5)
    for name, (colours, other) in (("frame", whole), ("middle of the frame", middle)):
        if colours < 16 or other < 0.02:
            print(f"{path}: blank {name} ({colours} colours, {other:.1%} off the main colour)")
            return 1
    print(f"{path}: {width}x{height}, {whole[0]} colours, {whole[1]:.0%} off the main colour; "
          f"middle {middle[0]} colours, {middle[1]:.0%} off")
    return 0


def variety(rows, width, bpp, x0, x1, y0, y1):
    """How many colours a region has, and the share of its pixels that are not its main colour."""
    counts = Counter()
    for row in rows[y0:y1:4]:
        for x in range(x0 * bpp, x1 * bpp, bpp * 4):
            counts[row[x:x + 3]] += 1
    total = sum(counts.values())
    if total == 0:
        return 0, 0.0
    return len(counts), 1 - counts.most_common(1)[0][1] / total

if __name__ == "__main__":
    sys.exit(main())
