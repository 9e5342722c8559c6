#!/usr/bin/env python3
"""Runs the published program under callgrind and writes its methods in the order in which they first ran.

    trace.py FOLDER ORDER

FOLDER holds the published program as tarvello/ with its symbols beside it. Two launches are watched, on the current X
display: a new player and then a returning player (the first launch's data folder, with the day's reward taken), each
waiting for home, opening Klondike from its tile (a new player past the offer of a tutorial), waiting for the deal and
dragging a card. Callgrind writes what ran every few million blocks; a method's place is the earliest, over both
launches, of the share of its stage (start-up to home, home to the table, the table) at which it first ran. Only the
program's own compiled methods are written, one symbol a line, as the compiler takes them.
"""
import ctypes
import glob
import os
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

TILE = (251, 246, 234)
HOME = (240, 190)
WINDOW = (1280, 800)
KLONDIKE_TILE = (0.19, 0.22)
KLONDIKE_CARD = (0.175, 0.41)
CLAIM = (0.38, 0.73)
KNOWN_RULES = (0.5, 0.71)
BLOCKS = 5_000_000
LIMIT = 300.0

x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
xtest = ctypes.cdll.LoadLibrary("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]
x11.XDisplayWidth.argtypes = x11.XDisplayHeight.argtypes = [ctypes.c_void_p, ctypes.c_int]
x11.XFree.argtypes = [ctypes.c_void_p]
x11.XFlush.argtypes = [ctypes.c_void_p]
xtest.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
xtest.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int),
                ("format", ctypes.c_int), ("data", ctypes.POINTER(ctypes.c_ubyte))]


display = x11.XOpenDisplay(None) or sys.exit("trace: no X display")
root = x11.XDefaultRootWindow(display)
origin = ((x11.XDisplayWidth(display, 0) - WINDOW[0]) // 2, (x11.XDisplayHeight(display, 0) - WINDOW[1]) // 2)


def at(share):
    return origin[0] + int(share[0] * WINDOW[0]), origin[1] + int(share[1] * WINDOW[1])


def shows_home():
    image = x11.XGetImage(display, root, origin[0] + HOME[0], origin[1] + HOME[1], 1, 1, 0xFFFFFFFF, 2)
    if not image:
        return False
    data = ctypes.cast(image, ctypes.POINTER(XImage)).contents.data
    found = data[2], data[1], data[0]
    x11.XFree(ctypes.cast(data, ctypes.c_void_p))
    x11.XFree(image)
    return all(abs(a - b) <= 3 for a, b in zip(found, TILE))


def wait_for(condition, game):
    started = time.monotonic()
    while not condition():
        if game.poll() is not None or time.monotonic() - started > LIMIT:
            sys.exit("trace: the program ended or never got there")
        time.sleep(0.1)


def pointer(place, button=None, pressed=False):
    xtest.XTestFakeMotionEvent(display, -1, place[0], place[1], 0)
    if button:
        xtest.XTestFakeButtonEvent(display, button, 1 if pressed else 0, 0)
    x11.XFlush(display)


def parts(prefix):
    return max((int(path.rsplit(".", 1)[1]) for path in glob.glob(prefix + ".*")), default=0)


def click(place):
    pointer(place, 1, True)
    time.sleep(1)
    pointer(place, 1, False)


def launch(program, data, scratch, name, is_new):
    """Plays one launch; gives the files of its parts and the parts at which home and the table came."""
    prefix = os.path.join(scratch, name)
    game = subprocess.Popen(
        ["valgrind", "--tool=callgrind", "--compress-strings=no", "--compress-pos=no",
         "--dump-every-bb=%d" % BLOCKS, "--callgrind-out-file=" + prefix,
         program, "--data-dir", data, "--size", "%dx%d" % WINDOW, "--seed", "1"],
        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    wait_for(shows_home, game)
    home = parts(prefix)
    time.sleep(5)
    click(at(KLONDIKE_TILE))
    wait_for(lambda: not shows_home(), game)
    table = parts(prefix)
    if is_new:
        # A new player is offered the tutorial first.
        time.sleep(10)
        click(at(KNOWN_RULES))
    time.sleep(20)
    card = at(KLONDIKE_CARD)
    pointer(card, 1, True)
    for step in range(60):
        pointer((card[0] + 4 * step, card[1] + 2 * step))
        time.sleep(0.1)
    pointer((card[0] + 240, card[1] + 120), 1, False)
    time.sleep(5)
    game.send_signal(signal.SIGTERM)
    game.wait()
    last = parts(prefix) + 1
    os.rename(prefix, "%s.%d" % (prefix, last))
    files = ["%s.%d" % (prefix, part) for part in range(1, last + 1)]
    return files, home, table


def claim(program, data):
    """Takes the day's reward that the second launch offers, so that the returning player comes straight home."""
    game = subprocess.Popen([program, "--data-dir", data, "--size", "%dx%d" % WINDOW],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(5)
    place = at(CLAIM)
    pointer(place, 1, True)
    pointer(place, 1, False)
    time.sleep(3)
    game.send_signal(signal.SIGTERM)
    game.wait()


def ran(path, methods):
    """The compiled methods that ran in one part, in the order the part lists them. Callgrind does not tell which
    object the managed code belongs to, so they are known by their names."""
    names = []
    with open(path, errors="replace") as lines:
        for line in lines:
            if line.startswith("fn="):
                name = re.sub(r"'\d+$", "", line[3:].strip())
                if name in methods:
                    names.append(name)
    return names


def compiled(symbols):
    """The names of the compiled methods, as laid out in the program's sections of managed code."""
    sections = subprocess.run(["readelf", "-SW", symbols], capture_output=True, text=True, check=True).stdout
    ranges = []
    for line in sections.splitlines():
        found = re.search(r"\]\s+(__managedcode|__unbox)\s+\S+\s+([0-9a-f]+)\s+[0-9a-f]+\s+([0-9a-f]+)", line)
        if found:
            start = int(found.group(2), 16)
            ranges.append((start, start + int(found.group(3), 16)))
    table = subprocess.run(["nm", symbols], capture_output=True, text=True, check=True).stdout
    names = set()
    for line in table.splitlines():
        fields = line.split(maxsplit=2)
        if len(fields) == 3 and fields[1] in ("t", "T") and any(a <= int(fields[0], 16) < b for a, b in ranges):
            names.add(fields[2])
    return names


def main():
    folder, order = sys.argv[1], sys.argv[2]
    program = os.path.abspath(os.path.join(folder, "tarvello", "tarvello"))
    methods = compiled(program + ".dbg")
    scratch = tempfile.mkdtemp(prefix="tarvello-layout-")
    try:
        data = os.path.join(scratch, "data")
        os.mkdir(data)
        places = {}
        for name in ("new", "returning"):
            if name == "returning":
                claim(program, data)
            files, home, table = launch(program, data, scratch, name, name == "new")
            stages = [(1, home), (home + 1, table), (table + 1, len(files))]
            for stage, (first, last) in enumerate(stages):
                for part in range(first, last + 1):
                    names = ran(files[part - 1], methods)
                    for index, method in enumerate(names):
                        share = (part - first + index / len(names)) / (last - first + 1)
                        places[method] = min(places.get(method, (len(stages), 0)), (stage, share))
            print("%s player: home after part %d, the table after %d of %d; %d methods so far"
                  % (name, home, table, len(files), len(places)), file=sys.stderr)
    finally:
        shutil.rmtree(scratch, ignore_errors=True)
    with open(order, "w") as written:
        for method in sorted(places, key=places.get):
            written.write(method + "\n")


main()
