#!/usr/bin/env python3
"""Prints the shape of the code, for comparing one tree with another:

  1. the folder dependency graph of src/Game and src/Engine: folder A imports folder B when a file
     in A names a type declared in B, the type's namespace being reachable from the file (its own
     namespace or a parent of it, a `using` line, or a qualified name);
  2. the mutable statics of src/: static fields neither readonly nor const (field-like static
     events among them) and static properties with a setter over a backing field of their own,
     grouped by folder;
  3. the sites that break the .editorconfig naming rules, as `dotnet format` reports them.

usage: python3 tools/code-map.py [--root DIR] [--no-naming] [graph|statics|naming ...]
"""

import argparse
import collections
import os
import re
import subprocess
import sys

LAYERED = ("src/Game", "src/Engine")
# the names the game's rules give its per-scene singletons
SINGLETONS = {"instance", "Instance", "RADs", "IADs", "BADs"}

TYPE_DECL = re.compile(
    r"^(?:\[[^\]]*\]\s*)*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|ref|file|unsafe|new)\s+)*"
    r"(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,. ]+?)\s+(\w+)")
USING = re.compile(r"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:(\w+)\s*=\s*)?([\w.]+)\s*;")
NAMESPACE = re.compile(r"^\s*namespace\s+([\w.]+)")
DOTTED = re.compile(r"\b[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*")
MODIFIERS = r"(?:(?:public|private|protected|internal|new|unsafe|volatile|extern|file|required)\s+)*"
STATIC_MEMBER = re.compile(r"^\s*(?:\[[^\]]*\]\s*)*" + MODIFIERS + r"static\s+" + MODIFIERS + r"(?!class\b|readonly\b|extern\b|implicit\b|explicit\b|operator\b)(.*)$")


def source_files(root, top):
    base = os.path.join(root, top)
    for folder, dirs, files in os.walk(base):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj"))
        for name in sorted(files):
            if name.endswith(".cs"):
                yield os.path.join(folder, name)


def strip_code(text):
    """The text with comments, strings and chars blanked, lines kept."""
    out = []
    i, n = 0, len(text)
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            j = text.find("\n", i)
            i = n if j < 0 else j
        elif text.startswith("/*", i):
            j = text.find("*/", i + 2)
            j = n if j < 0 else j + 2
            out.append("\n" * text.count("\n", i, j))
            i = j
        elif c == '"' or text.startswith('@"', i) or text.startswith('$"', i) or text.startswith('$@"', i) or text.startswith('@$"', i):
            k = i
            while text[k] != '"':
                k += 1
            verbatim = "@" in text[i:k]
            if text.startswith('"""', k):
                j = text.find('"""', k + 3)
                j = n if j < 0 else j + 3
                while j < n and text[j] == '"':
                    j += 1
            else:
                j = k + 1
                while j < n:
                    if verbatim and text.startswith('""', j):
                        j += 2
                        continue
                    if not verbatim and text[j] == "\\":
                        j += 2
                        continue
                    if text[j] == '"' or (not verbatim and text[j] == "\n"):
                        j += 1
                        break
                    j += 1
            out.append('""' + "\n" * text.count("\n", i, j))
            i = j
        elif c == "'":
            j = i + 1
            while j < n and text[j] != "'" and text[j] != "\n":
                j += 2 if text[j] == "\\" else 1
            out.append("' '")
            i = j + 1
        else:
            out.append(c)
            i += 1
    return "".join(out)


def folder_of(root, path):
    rel = os.path.relpath(path, root).split(os.sep)
    return "/".join(rel[1:3]) if len(rel) > 3 else "/".join(rel[1:2]) + "/(top)"


class SourceFile:
    def __init__(self, root, path):
        self.path = path
        self.folder = folder_of(root, path)
        with open(path, encoding="utf-8-sig") as f:
            self.code = strip_code(f.read())
        self.namespace = ""
        self.usings = []
        self.aliases = {}
        self.types = []
        for line in self.code.split("\n"):
            m = NAMESPACE.match(line)
            if m and not self.namespace:
                self.namespace = m.group(1)
                continue
            m = USING.match(line)
            if m:
                if m.group(1):
                    self.aliases[m.group(1)] = m.group(2)
                else:
                    self.usings.append(m.group(2))
                continue
            m = TYPE_DECL.match(line)  # column 0 only: a file-scoped namespace's own types
            if m:
                self.types.append(m.group(1))

    def scopes(self):
        """The namespaces a simple name in this file may come from, own ones first."""
        parts = self.namespace.split(".") if self.namespace else []
        return [".".join(parts[:k]) for k in range(len(parts), 0, -1)] + [""]


def graph(root):
    files = [SourceFile(root, p) for top in LAYERED for p in source_files(root, top)]
    declared = collections.defaultdict(set)  # (namespace, type) -> folders
    names = set()
    for f in files:
        for t in f.types:
            declared[(f.namespace, t)].add(f.folder)
            names.add(t)
    edges = collections.defaultdict(set)  # (from, to) -> files
    for f in files:
        scopes = f.scopes()
        for m in DOTTED.finditer(f.code):
            parts = re.split(r"\s*\.\s*", m.group(0))
            if parts[0] in ("namespace", "using"):
                continue
            for k, part in enumerate(parts):
                if part not in names:
                    continue
                prefix = ".".join(parts[:k])
                if prefix in f.aliases:
                    prefix = f.aliases[prefix]
                if prefix:
                    spaces = [s + "." + prefix if s else prefix for s in scopes]
                else:
                    spaces = scopes[:-1] + f.usings
                for ns in spaces:
                    for to in declared.get((ns, part), ()):
                        if to != f.folder:
                            edges[(f.folder, to)].add(os.path.relpath(f.path, root))
                break
    return sorted({f.folder for f in files}), edges


def print_graph(root):
    folders, edges = graph(root)
    print("## Folder dependency graph (A -> B: a file in A names a type of B; files in brackets)")
    for a in folders:
        targets = sorted((b, len(fs)) for (x, b), fs in edges.items() if x == a)
        print(f"{a} -> " + (", ".join(f"{b} [{n}]" for b, n in targets) if targets else "(nothing)"))
    print()
    print("## Imports of the top layer (Game/scenes) from below, and of the game from the engine")
    found = False
    for (a, b), fs in sorted(edges.items()):
        if (b == "Game/scenes" and a.startswith("Game/")) or (a.startswith("Engine/") and b.startswith("Game/")):
            found = True
            print(f"{a} -> {b}: " + ", ".join(sorted(fs)))
    if not found:
        print("(none)")
    print()
    print("## Folders that import each other")
    pairs = sorted((a, b) for (a, b) in edges if a < b and (b, a) in edges)
    for a, b in pairs:
        print(f"{a} <-> {b}: " + ", ".join(sorted(edges[(a, b)])) + "  |  " + ", ".join(sorted(edges[(b, a)])))
    if not pairs:
        print("(none)")
    print()


def mutable_statics(root):
    found = []
    for path in source_files(root, "src"):
        with open(path, encoding="utf-8-sig") as f:
            lines = strip_code(f.read()).split("\n")
        for no, line in enumerate(lines, 1):
            m = STATIC_MEMBER.match(line)
            if not m:
                continue
            rest = m.group(1)
            if re.match(r"(?:async\s+)?\w[\w<>\[\]?,. ()]*\s*=>", rest) and "(" not in rest.split("=>")[0]:
                continue  # a static lambda
            head = re.split(r"(?<![=!<>])=(?![=>])", rest, maxsplit=1)[0]
            if rest.startswith("event "):
                name = re.findall(r"(\w+)\s*(?:;|=|,)", rest)
                found.append((path, no, "event", name[0] if name else rest.strip()))
                continue
            if "(" in head or "=>" in head or head.startswith(("void ", "partial ")):
                continue
            if "{" in head:
                body = head[head.index("{"):]
                k = no
                while body.count("{") > body.count("}") and k < len(lines):
                    body += " " + lines[k]
                    k += 1
                setter = re.search(r"\bset\s*;|\bset\s*(=>|\{)[^}]*\bfield\b", body)
                if setter and (re.search(r"\bget\s*;", body) or re.search(r"\bfield\b", body)):
                    found.append((path, no, "property", head[:head.index("{")].split()[-1]))
                continue
            plain = head
            while re.search(r"<[^<>]*>", plain):
                plain = re.sub(r"<[^<>]*>", "", plain)
            if plain.rstrip().endswith(";") or "=" in rest or plain.strip().endswith(","):
                declarators = plain.strip().rstrip(";").split(",")
                for k, part in enumerate(declarators):
                    words = part.split()
                    if words and (k > 0 or len(words) > 1):
                        found.append((path, no, "field", words[-1]))
    return found


def print_statics(root):
    found = mutable_statics(root)
    singletons = sum(1 for f in found if f[2] == "field" and f[3] in SINGLETONS)
    print(f"## Mutable statics in src/: {len(found)}, of which {singletons} are per-scene singletons "
          f"({', '.join(sorted(SINGLETONS))}) and {len(found) - singletons} others")
    groups = collections.defaultdict(list)
    for path, no, kind, name in found:
        rel = os.path.relpath(path, root)
        parts = rel.split(os.sep)
        folder = "/".join(parts[:3]) if len(parts) > 3 else "/".join(parts[:2])
        groups[folder].append(f"{os.path.basename(path)}:{no} {name}" + ("" if kind == "field" else f" ({kind})"))
    for folder in sorted(groups):
        print(f"{folder} ({len(groups[folder])}): " + ", ".join(groups[folder]))
    print()


def print_naming(root):
    solution = os.path.join(root, "Strivo.sln")
    run = subprocess.run(
        ["dotnet", "format", "style", solution, "--verify-no-changes", "--diagnostics", "IDE1006", "--severity", "warn"],
        capture_output=True, text=True, cwd=root)
    sites = set()
    for line in (run.stdout + run.stderr).splitlines():
        m = re.match(r"\s*(.+?\.cs)\((\d+),(\d+)\): \w+ IDE1006", line)
        if m:
            sites.add((os.path.relpath(m.group(1), root), int(m.group(2)), int(m.group(3))))
    by_top = collections.Counter(s[0].split(os.sep)[0] for s in sites)
    print(f"## Naming rule violations (IDE1006): {len(sites)}  (" + ", ".join(f"{k} {v}" for k, v in sorted(by_top.items())) + ")")
    groups = collections.Counter("/".join(s[0].split(os.sep)[:3]) for s in sites)
    for folder in sorted(groups):
        print(f"{folder}: {groups[folder]}")
    print()


def main():
    parser = argparse.ArgumentParser(description="Prints the folder graph, the mutable statics and the naming violations.")
    parser.add_argument("--root", default=os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
    parser.add_argument("--no-naming", action="store_true", help="skip the naming check (it builds the solution's workspace)")
    parser.add_argument("parts", nargs="*", choices=["graph", "statics", "naming", []], default=[])
    args = parser.parse_args()
    root = os.path.abspath(args.root)
    parts = args.parts or ["graph", "statics"] + ([] if args.no_naming else ["naming"])
    for part in parts:
        {"graph": print_graph, "statics": print_statics, "naming": print_naming}[part](root)
    return 0


if __name__ == "__main__":
    sys.exit(main())
