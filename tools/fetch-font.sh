#!/bin/sh
# Re-creates content/fonts/ from Debian's packages: Droid Sans Fallback (fonts-droid-fallback; the CJK
# characters, Apache License 2.0), DejaVu Sans (fonts-dejavu-core; Latin, Greek, Cyrillic and symbols,
# the Bitstream Vera licence with public-domain changes) and Nanum Gothic (fonts-nanum, regular weight
# only; Hangul, which Droid Sans Fallback lacks, SIL Open Font License 1.1), each with its licence. The
# window merges the three into one atlas. The files are committed; this is only needed to check or refresh them.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cd "$work"
apt-get download fonts-droid-fallback fonts-dejavu-core fonts-nanum
dpkg-deb -x fonts-droid-fallback_*.deb droid
dpkg-deb -x fonts-dejavu-core_*.deb dejavu
dpkg-deb -x fonts-nanum_*.deb nanum
mkdir -p "$here/content/fonts"
cp droid/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf "$here/content/fonts/"
cp droid/usr/share/doc/fonts-droid-fallback/copyright "$here/content/fonts/DroidSansFallback.copyright"
cp /usr/share/common-licenses/Apache-2.0 "$here/content/fonts/LICENSE-Apache-2.0.txt"
cp dejavu/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf "$here/content/fonts/"
cp dejavu/usr/share/doc/fonts-dejavu-core/copyright "$here/content/fonts/DejaVuSans.copyright"
cp nanum/usr/share/fonts/truetype/nanum/NanumGothic.ttf "$here/content/fonts/"
# The Debian copyright file carries the whole OFL text.
cp nanum/usr/share/doc/fonts-nanum/copyright "$here/content/fonts/NanumGothic.copyright"
echo "content/fonts/ refreshed from fonts-droid-fallback, fonts-dejavu-core and fonts-nanum"
