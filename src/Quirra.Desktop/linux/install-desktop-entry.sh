#!/bin/sh
# Puts Quirra in this user's application menu: copies its icons into the icon theme and writes a desktop
# entry that starts the game from this folder. Nothing needs root. Run it again after moving the folder;
# "install-desktop-entry.sh --remove" takes both away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/quirra.desktop"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for icon in "$data"/icons/hicolor/*/apps/quirra.png; do
    [ -e "$icon" ] || continue
    rm -f "$icon"
    # The folders the install made go too, but only while nothing else is in them.
    rmdir "$(dirname "$icon")" "$(dirname "$(dirname "$icon")")" 2>/dev/null || true
  done
  rmdir "$data/icons/hicolor" "$data/icons" 2>/dev/null || true
  rmdir "$data/applications" 2>/dev/null || true
  echo "Quirra's desktop entry and icons are removed."
  exit 0
fi

case "$here" in
  *'
'*) echo "install-desktop-entry.sh: this folder's name has a line break; move it to a plainer name." >&2; exit 1;;
esac

for dir in "$here"/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$dir")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$dir/quirra.png" "$data/icons/hicolor/$size/apps/quirra.png"
done

# The program's path goes in double quotes, escaped as desktop entries want: a backslash, a double quote,
# a backtick or a dollar sign is preceded by a backslash, and that backslash (like a literal one) is
# doubled again because the whole value is a string; a percent sign is doubled. So no folder name can
# change what the entry runs.
program=$(printf '%s' "$here/Quirra" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$program" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/quirra.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
# No update-desktop-database: it only indexes file types (the entry opens none), and the cache it writes
# would be left behind by --remove. Menus notice the new entry by themselves.
echo "Quirra is in the application menu (entry: $entry)."
