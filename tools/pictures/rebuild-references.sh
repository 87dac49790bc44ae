#!/usr/bin/env bash
# Makes the picture tests' references again (tests/Haulvex.WindowTests/references/*.png) from the
# game as it is now: builds, then runs the picture tests under a virtual display with
# HAULVEX_REBUILD_PICTURES=1, which saves each run's pictures as the references instead of
# comparing them. The old references go first, so those of a renamed scene do not linger. A blank
# picture is refused. Look at `git status` and the pictures before committing.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release Haulvex.slnx -nologo -v quiet
rm -f tests/Haulvex.WindowTests/references/*.png
HAULVEX_REBUILD_PICTURES=1 xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test tests/Haulvex.WindowTests -c Release --no-build -nologo --filter "FullyQualifiedName~PictureTests"
echo "references: $(ls tests/Haulvex.WindowTests/references/*.png | wc -l) pictures in tests/Haulvex.WindowTests/references/"
