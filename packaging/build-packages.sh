#!/usr/bin/env bash
# Builds the player's packages from the ahead-of-time publish: a Debian package and a tarball with the
# same tree (the program under games/, its library under lib/games/brickwell/, the desktop entry,
# icons, AppStream metadata and the manual page under share/). Run from anywhere:
#   bash packaging/build-packages.sh [OUT_DIR]        (default: ./packages)
# It needs the .NET SDK and, for the ahead-of-time compiler, clang and zlib (Debian: clang zlib1g-dev).
# desktop-file-validate, appstreamcli and lintian check the results when they are installed.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
out=$(mkdir -p "${1:-packages}" && cd "${1:-packages}" && pwd)
id=net.brickwell.Brickwell

version=$(dotnet msbuild "$root/src/Brickwell.Desktop" -getProperty:Version)
arch=$(dpkg --print-architecture 2>/dev/null || echo amd64)
case $arch in amd64) rid=linux-x64 ;; arm64) rid=linux-arm64 ;; *) echo "no .NET runtime for $arch" >&2; exit 1 ;; esac

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
echo "publishing Brickwell $version for $rid"
dotnet publish "$root/src/Brickwell.Desktop" -c Release -r "$rid" -o "$work/publish" >"$work/publish.log" 2>&1 \
    || { cat "$work/publish.log" >&2; exit 1; }

stage=$work/stage
usr=$stage/usr
install -d "$usr/games" "$usr/lib/games/brickwell" "$usr/share/applications" "$usr/share/metainfo" \
    "$usr/share/man/man6" "$usr/share/doc/brickwell" "$usr/share/icons/hicolor"
install -m 755 "$work/publish/Brickwell" "$usr/lib/games/brickwell/brickwell"
install -m 644 "$work/publish/libraylib.so" "$usr/lib/games/brickwell/libraylib.so"
strip --strip-unneeded --remove-section=.comment "$usr/lib/games/brickwell/libraylib.so"
strip --remove-section=.comment "$usr/lib/games/brickwell/brickwell"
# The program finds its library beside its own file, which a relative link leads to.
ln -s ../lib/games/brickwell/brickwell "$usr/games/brickwell"

install -m 644 "$here/$id.desktop" "$usr/share/applications/$id.desktop"
sed "s/@VERSION@/$version/" "$here/$id.metainfo.xml" >"$usr/share/metainfo/$id.metainfo.xml"
dotnet run -c Release --project "$root/tools/Brickwell.Tools" -- icons "$usr/share/icons/hicolor" "$id" >/dev/null

# The options section is the program's own --help, so the page never falls behind it.
"$usr/lib/games/brickwell/brickwell" --help | awk '
    function flush() { if (option != "") { print ".TP"; print option; print text }; option = ""; text = "" }
    /^  --/ {
        flush()
        n = split(substr($0, 3), words, " ")
        option = "\\fB" words[1] "\\fR"
        for (i = 2; i <= n && words[i] ~ /^[A-Z]+$/; i++) option = option " \\fI" words[i] "\\fR"
        for (; i <= n; i++) text = (text == "" ? words[i] : text " " words[i])
        next
    }
    /^    / { sub(/^ +/, ""); text = (text == "" ? $0 : text " " $0) }
    END { flush() }' | sed 's/-/\\-/g; s/\\\\f/\\f/g' >"$work/options.roff"
awk -v options="$work/options.roff" '/@OPTIONS@/ { while ((getline line < options) > 0) print line; next } { print }' \
    "$here/brickwell.6.in" | sed "s/@VERSION@/$version/" | gzip -9n >"$usr/share/man/man6/brickwell.6.gz"

# The copyright file: the game's, raylib's, and the embedded font's licence from the source tree.
{
    cat "$here/copyright"
    echo
    echo "Files: usr/lib/games/brickwell/brickwell"
    echo "Copyright: 2003 Bitstream, Inc. (DejaVu Sans Bold, embedded for the labels)"
    echo "License: Bitstream-Vera"
    sed '1,/^Bitstream Vera Fonts Copyright$/d' "$root/src/Brickwell.Desktop/Fonts/LICENSE-DejaVu.txt" | sed '1{/^$/d}' | sed 's/^$/./; s/^/ /'
} >"$usr/share/doc/brickwell/copyright"
sed "s/@VERSION@/$version/" "$here/changelog" | gzip -9n >"$usr/share/doc/brickwell/changelog.gz"
find "$usr" -type d -exec chmod 755 {} +
find "$usr/share" -type f -exec chmod 644 {} +

# The tarball holds the same tree as /usr: unpack it anywhere and run games/brickwell, or into /usr/local.
tarball=$out/brickwell-$version-$rid.tar.gz
tar -C "$usr" --owner=0 --group=0 --transform "s,^\.,brickwell-$version," -czf "$tarball" .

install -d "$stage/DEBIAN"
cat >"$stage/DEBIAN/control" <<CONTROL
Package: brickwell
Version: $version
Architecture: $arch
Maintainer: The Brickwell developers <developers@brickwell.net>
Installed-Size: $(du -sk "$usr" | cut -f1)
Depends: libc6 (>= 2.34), libgl1, libgl1-mesa-dri, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1, libasound2t64 | libasound2
Recommends: libpulse0
Section: games
Priority: optional
Description: portrait brick-breaking arcade game
 Steer the paddle along the bottom of a portrait playfield, keep one or more
 balls in play and break walls of bricks through 200 levels, with pipes that
 carry the ball, magnetars that pull it, one-way valves, guardians that bomb
 the paddle and twelve kinds of falling capsules. Plays with the mouse, the
 keyboard or a gamepad; every picture and sound is made by the game's code.
CONTROL
(cd "$stage" && find usr -type f -exec md5sum {} + | sort -k2) >"$stage/DEBIAN/md5sums"
deb=$out/brickwell_${version}_$arch.deb
dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb" >/dev/null
echo "wrote $deb"
echo "wrote $tarball"

# The checks a distribution runs; a finding above the informational fails the build.
if command -v desktop-file-validate >/dev/null; then
    desktop-file-validate "$usr/share/applications/$id.desktop"
    echo "desktop-file-validate: passed"
fi
if command -v appstreamcli >/dev/null; then
    appstreamcli validate --no-net "$usr/share/metainfo/$id.metainfo.xml"
fi
if command -v lintian >/dev/null && [[ ${LINT:-1} != 0 ]]; then
    lintian --fail-on error,warning "$deb"
    echo "lintian: passed"
fi
