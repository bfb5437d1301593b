"""Fails unless the file is a readable PNG with more than one colour.

With --size WxH it also fails unless the picture is exactly that size and fills it: each strip along its four
edges (a sixth of the width or height, where a smaller picture centred in black borders would leave black)
holds more than one colour and something other than black."""
import struct, sys, zlib

def pixels(path, strips=None):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise ValueError('not a PNG')
    pos, idat, header = 8, b'', None
    while pos < len(data):
        length, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b'IHDR':
            header = struct.unpack('>IIBBBBB', body)
        elif kind == b'IDAT':
            idat += body
        pos += 12 + length
    width, height, depth, colour = header[:4]
    if depth != 8 or colour not in (2, 6):
        raise ValueError('unexpected PNG form %d/%d' % (depth, colour))
    bpp = 3 if colour == 2 else 4
    raw, stride, prev, out = zlib.decompress(idat), width * bpp, bytearray(width * bpp), set()
    for y in range(height):
        f, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = row[i - bpp] if i >= bpp else 0
            b, c = prev[i], prev[i - bpp] if i >= bpp else 0
            if f == 1: row[i] = (row[i] + a) & 255
            elif f == 2: row[i] = (row[i] + b) & 255
            elif f == 3: row[i] = (row[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        for x in range(0, stride, bpp * 7):
            out.add(bytes(row[x:x + 3]))
            if strips is not None:
                px = x // bpp
                for name, inside in (('left', px < width // 6), ('right', px >= width - width // 6),
                                     ('top', y < height // 6), ('bottom', y >= height - height // 6)):
                    if inside:
                        strips.setdefault(name, set()).add(bytes(row[x:x + 3]))
        prev = row
    return width, height, out

args, size = sys.argv[1:], None
if len(args) == 3 and args[1] == '--size':
    size = tuple(int(n) for n in args[2].split('x'))
    args = args[:1]
strips = {} if size else None
try:
    w, h, colours = pixels(args[0], strips)
except Exception as e:  # missing, empty or broken file
    print('Screenshot unreadable: %s' % e); sys.exit(1)
if len(colours) < 2:
    print('Screenshot is a single colour'); sys.exit(1)
if size:
    if (w, h) != size:
        print('Screenshot is %dx%d, not %dx%d' % (w, h, size[0], size[1])); sys.exit(1)
    for name in ('left', 'right', 'top', 'bottom'):
        seen = strips.get(name, set())
        if len(seen) < 2 or seen <= {b'\x00\x00\x00'}:
            print('Screenshot does not fill its %s edge: a black border' % name); sys.exit(1)
print('Screenshot %dx%d with %d sampled colours' % (w, h, len(colours)))
