#!/usr/bin/env python3
"""Counts the pixels that differ between two PNG screenshots of the same size (as ImageMagick's
`compare -metric AE` does), for checking that a drawing change loses nothing: pixeldiff.py A B [DIFF.png].
Reads the 8-bit RGB/RGBA non-interlaced PNGs the game writes; with DIFF it writes a PNG with the differing pixels white."""
import struct, sys, zlib

def read(path):
    data = open(path, "rb").read()
    assert data[:8] == b"\x89PNG\r\n\x1a\n", f"{path} is no PNG"
    pos, chunks, idat = 8, {}, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert depth == 8 and colour in (2, 6) and interlace == 0, f"{path}: unsupported PNG kind"
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    bpp = 4 if colour == 6 else 3
    raw, stride = zlib.decompress(idat), width * bpp
    rows, prev = [], bytearray(stride)
    for y in range(height):
        f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        if f == 1:
            for i in range(bpp, stride): line[i] = (line[i] + line[i - bpp]) & 255
        elif f == 2:
            for i in range(stride): line[i] = (line[i] + prev[i]) & 255
        elif f == 3:
            for i in range(stride): line[i] = (line[i] + ((line[i - bpp] if i >= bpp else 0) + prev[i]) // 2) & 255
        elif f == 4:
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0; b = prev[i]; c = prev[i - bpp] if i >= bpp else 0
                p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line)); prev = line
    return width, height, bpp, rows

(wa, ha, ba, a), (wb, hb, bb, b) = read(sys.argv[1]), read(sys.argv[2])
assert (wa, ha) == (wb, hb), "the pictures differ in size"
differ, mask = 0, []
for y in range(ha):
    ra, rb = a[y], b[y]
    for x in range(wa):
        d = ra[x * ba:x * ba + 3] != rb[x * bb:x * bb + 3]
        differ += d
        if len(sys.argv) > 3: mask.append(255 if d else 0)
if len(sys.argv) > 3:
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
    lines = b"".join(b"\0" + bytes(mask[y * wa:(y + 1) * wa]) for y in range(ha))
    with open(sys.argv[3], "wb") as out:
        out.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", wa, ha, 8, 0, 0, 0, 0))
                  + chunk(b"IDAT", zlib.compress(lines)) + chunk(b"IEND", b""))
print(differ)
