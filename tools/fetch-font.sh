#!/bin/sh
# Re-creates content/fonts/ from Debian's packages: Droid Sans Fallback (fonts-droid-fallback; the CJK
# characters, Apache License 2.0) and DejaVu Sans (fonts-dejavu-core; Latin, Greek, Cyrillic and
# symbols, the Bitstream Vera licence with public-domain changes), each with its licence. The window
# merges the two into one atlas. The files are committed; this is only needed to check or refresh them.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cd "$work"
apt-get download fonts-droid-fallback fonts-dejavu-core
dpkg-deb -x fonts-droid-fallback_*.deb droid
dpkg-deb -x fonts-dejavu-core_*.deb dejavu
mkdir -p "$here/content/fonts"
cp droid/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf "$here/content/fonts/"
cp droid/usr/share/doc/fonts-droid-fallback/copyright "$here/content/fonts/DroidSansFallback.copyright"
cp /usr/share/common-licenses/Apache-2.0 "$here/content/fonts/LICENSE-Apache-2.0.txt"
cp dejavu/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf "$here/content/fonts/"
cp dejavu/usr/share/doc/fonts-dejavu-core/copyright "$here/content/fonts/DejaVuSans.copyright"
echo "content/fonts/ refreshed from fonts-droid-fallback and fonts-dejavu-core"
