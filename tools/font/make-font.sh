#!/usr/bin/env bash
# Regenerates src/Haulvex/assets/fonts/HaulvexSans.otf, HaulvexSans-Bold.otf and charset.txt.
# Needs Debian's fonts-noto-cjk and python3-fonttools:  apt-get install fonts-noto-cjk python3-fonttools
# Run it after adding UI text with new characters; FontCoverageTests fails until you do.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
# Debian's own interpreter: a python3 earlier on PATH (pyenv and the like) does not see python3-fonttools.
py=/usr/bin/python3
if ! "$py" -c 'import fontTools' 2>/dev/null; then
    echo "make-font: $py cannot import fontTools; install python3-fonttools" >&2
    exit 1
fi
for f in /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc; do
    [[ -f "$f" ]] || { echo "make-font: $f is missing; install fonts-noto-cjk" >&2; exit 1; }
done
exec "$py" "$here/make_font.py"
