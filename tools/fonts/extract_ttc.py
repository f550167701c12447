"""Writes the face of a .ttc collection whose full name matches, as a standalone font file."""
import sys

from fontTools.ttLib import TTCollection


def extract(collection: str, full_name: str, target: str) -> None:
    for font in TTCollection(collection, recalcTimestamp=False).fonts:
        if font["name"].getDebugName(4) == full_name:
            font.save(target)
            return
    raise SystemExit(f"no face named {full_name!r} in {collection}")


if __name__ == "__main__":
    extract(sys.argv[1], sys.argv[2], sys.argv[3])
