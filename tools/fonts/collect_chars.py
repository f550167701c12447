"""Prints every character the given text files hold (besides line breaks), once, sorted, plus printable ASCII."""
import sys

chars = {chr(c) for c in range(0x20, 0x7F)}
for path in sys.argv[1:]:
    try:
        with open(path, encoding="utf-8-sig") as handle:
            for line in handle:
                if path.endswith(".txt") and line.startswith("#"):
                    continue
                chars.update(ch for ch in line if ch not in "\r\n\t")
    except FileNotFoundError:
        print(f"note: {path} not found, skipped", file=sys.stderr)
sys.stdout.write("".join(sorted(chars)))
