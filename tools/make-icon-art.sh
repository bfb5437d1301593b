#!/usr/bin/env bash
# Re-creates the HUD's button pictures under content/art/images/ from the Tabler icon set (MIT licence),
# one PNG per row of tools/icon-map.tsv, and writes the set's licence and credit beside them.
# Needs node's npm (to fetch the icon package) and rsvg-convert (Debian's librsvg2-bin, installed here when
# missing and run as root). The game itself reads only the PNGs.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
map="$repo/tools/icon-map.tsv"
out="$repo/content/art/images"
icon_package="@tabler/icons@3.51.0"
size=128

if ! command -v rsvg-convert >/dev/null 2>&1; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends librsvg2-bin >/dev/null
    else
        echo "rsvg-convert is missing: install Debian's librsvg2-bin" >&2; exit 1
    fi
fi
command -v npm >/dev/null 2>&1 || { echo "npm is missing: install node's npm" >&2; exit 1; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
( cd "$tmp" && npm pack --silent "$icon_package" >/dev/null )
mkdir -p "$tmp/icons" "$out"
tar -xzf "$tmp"/tabler-icons-*.tgz -C "$tmp/icons" --strip-components=1

# The inside of an icon's SVG file (its root element's children).
icon_body() {
    tr -d '\n' <"$1" | sed -E 's/^[^<]*<svg[^>]*>//; s#</svg>[[:space:]]*$##'
}

# Darker or lighter shade of #RRGGBB by a factor (below 1 darker).
shade() {
    local hex=${1#\#} factor=$2
    awk -v h="$hex" -v f="$factor" 'BEGIN {
        split("", v); for (i = 0; i < 3; i++) { v[i] = 0; for (j = 1; j <= 2; j++) { c = index("0123456789abcdef", tolower(substr(h, 2 * i + j, 1))) - 1; v[i] = v[i] * 16 + c } }
        for (i = 0; i < 3; i++) { x = f < 1 ? v[i] * f : v[i] + (255 - v[i]) * (f - 1); if (x > 255) x = 255; printf "%02X", int(x + 0.5) }
    }' | sed 's/^/#/'
}

written=0
declare -A named=()
line_no=0
while IFS=$'\t' read -r name icon frame comment || [ -n "$name" ]; do
    line_no=$((line_no + 1))
    case "$name" in ''|'#'*) continue ;; esac
    if [ -z "${icon:-}" ] || [ -z "${frame:-}" ]; then
        echo "$map:$line_no: a row needs name, icon and frame" >&2; exit 1
    fi
    case "$name" in */*|*..*) echo "$map:$line_no: '$name' is not a plain art name" >&2; exit 1 ;; esac
    [ -z "${named[$name]:-}" ] || { echo "$map:$line_no: '$name' is mapped twice" >&2; exit 1; }
    named[$name]=1
    case "$icon" in
        filled/*) file="$tmp/icons/icons/filled/${icon#filled/}.svg"; style=filled ;;
        *) file="$tmp/icons/icons/outline/$icon.svg"; style=outline ;;
    esac
    [ -f "$file" ] || { echo "$map:$line_no: no Tabler icon '$icon' ($name)" >&2; exit 1; }
    colour=${frame#*:}
    case "$colour" in \#[0-9A-Fa-f][0-9A-Fa-f][0-9A-Fa-f][0-9A-Fa-f][0-9A-Fa-f][0-9A-Fa-f]) ;; *) echo "$map:$line_no: '$frame' names no colour" >&2; exit 1 ;; esac
    body=$(icon_body "$file")
    ink="#FFFFFF"
    [ "${frame%%:*}" = plain ] && ink=$colour
    if [ $style = outline ]; then
        paint="fill=\"none\" stroke=\"$ink\" stroke-width=\"2.1\" stroke-linecap=\"round\" stroke-linejoin=\"round\""
        shadow="fill=\"none\" stroke=\"#000000\" stroke-opacity=\".28\" stroke-width=\"2.6\" stroke-linecap=\"round\" stroke-linejoin=\"round\""
    else
        paint="fill=\"$ink\" stroke=\"none\""
        shadow="fill=\"#000000\" fill-opacity=\".25\" stroke=\"none\""
    fi
    composed="$tmp/picture.svg"
    {
        printf '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">'
        printf '<defs><linearGradient id="light" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff" stop-opacity=".32"/><stop offset=".55" stop-color="#fff" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity=".16"/></linearGradient></defs>'
        case "${frame%%:*}" in
            button)
                printf '<rect x="5" y="8" width="118" height="116" rx="28" fill="#000" fill-opacity=".22"/>'
                printf '<rect x="5" y="4" width="118" height="116" rx="28" fill="%s"/>' "$colour"
                printf '<rect x="5" y="4" width="118" height="116" rx="28" fill="url(#light)"/>'
                printf '<rect x="6.5" y="5.5" width="115" height="113" rx="26.5" fill="none" stroke="%s" stroke-width="3"/>' "$(shade "$colour" 0.7)"
                inset=24; top=20 ;;
            disc)
                printf '<circle cx="64" cy="67" r="59" fill="#000" fill-opacity=".22"/>'
                printf '<circle cx="64" cy="63" r="59" fill="%s"/><circle cx="64" cy="63" r="59" fill="url(#light)"/>' "$colour"
                printf '<circle cx="64" cy="63" r="57.5" fill="none" stroke="%s" stroke-width="3"/>' "$(shade "$colour" 0.7)"
                inset=30; top=29 ;;
            plain)
                inset=6; top=6 ;;
            *) echo "$map:$line_no: unknown frame '$frame' ($name)" >&2; exit 1 ;;
        esac
        side=$((128 - 2 * inset))
        printf '<svg x="%s" y="%s" width="%s" height="%s" viewBox="0 0 24 24" %s>%s</svg>' "$inset" "$((top + 3))" "$side" "$side" "$shadow" "$body"
        printf '<svg x="%s" y="%s" width="%s" height="%s" viewBox="0 0 24 24" %s>%s</svg>' "$inset" "$top" "$side" "$side" "$paint" "$body"
        if [ "${frame%%:*}" = plain ] && [ $style = filled ]; then
            printf '<svg x="%s" y="%s" width="%s" height="%s" viewBox="0 0 24 24" fill="none" stroke="#FFFFFF" stroke-opacity=".9" stroke-width="1.1" stroke-linejoin="round">%s</svg>' "$inset" "$top" "$side" "$side" "$body"
        fi
        printf '</svg>'
    } >"$composed"
    rsvg-convert -w $size -h $size "$composed" -o "$out/$name.png"
    written=$((written + 1))
done <"$map"

{
    cat <<'EOF2'
Tabler Icons
The PNG pictures listed in tools/icon-map.tsv were drawn from the SVG files of the npm package
@tabler/icons 3.51.0 (white lines over a coloured button, or the shape alone in a colour).
tools/make-icon-art.sh re-creates them. The package's licence follows.

EOF2
    cat "$tmp/icons/LICENSE"
} >"$out/LICENSE-tabler-icons.txt"

cat >"$out/ATTRIBUTION-icons.md" <<'EOF2'
# Picture credits: line icons and drawings

The HUD's button pictures are Tabler Icons (Copyright (c) 2020-2026 Paweł Kuna), licensed under the MIT licence,
taken from the npm package `@tabler/icons` 3.51.0 and changed: drawn as white lines over a coloured button or
disc and rasterised to PNG. The licence text is in `LICENSE-tabler-icons.txt`. Which icon stands for which art
name is listed in `tools/icon-map.tsv`; `tools/make-icon-art.sh` re-creates the pictures from it.

The paint swatches, filth stains, effect particles, markers' rings, glows and bars, thought backgrounds, the red
cross and the text banners are the game's own drawings, made by `tools/make-drawn-art.py` from the colours of the
art data; the banners' words are set in DejaVu Sans Bold (see `content/fonts/DejaVuSans.copyright`).
EOF2

echo "wrote $written pictures to ${out#"$repo"/}"
