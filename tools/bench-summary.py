"""Medians and ranges of the RESULT lines of alternated benchmark rounds, and the game-to-bare ratios."""
import statistics
import sys
from collections import defaultdict

runs = defaultdict(lambda: defaultdict(list))
for line in open(sys.argv[1], encoding="utf-8"):
    if not line.startswith("RESULT "):
        continue
    name, *fields = line.split()[1:]
    for field in fields:
        key, _, value = field.partition("=")
        try:
            runs[name][key].append(float(value))
        except ValueError:
            pass


def median(name, key):
    values = runs.get(name, {}).get(key)
    return statistics.median(values) if values else None


for name, fields in runs.items():
    print(f"{name} ({len(next(iter(fields.values())))} runs): median [range]")
    for key, values in fields.items():
        print(f"  {key:12} {statistics.median(values):10.3f}  [{min(values):.3f} - {max(values):.3f}]")

print("ratios, game / bare (medians):")
for key in ("fps", "p50", "p95", "p99", "cpu", "switches"):
    g, b = median("game", key), median("bare", key)
    if g is not None and b:
        print(f"  {key:12} {g / b:6.2f}")
bare_first = median("bare-start", "first")
for name in ("game-start", "game-start-cold"):
    for key in ("first", "home"):
        g = median(name, key)
        if g is not None and bare_first:
            print(f"  {name} {key} / bare first frame: {g / bare_first:6.2f}")
