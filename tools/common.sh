# Shared by ./play, ./test and the scripts in this folder.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Starspire needs the .NET 10 SDK (the package dotnet-sdk-10.0)." >&2
  exit 1
fi

font_packages=(libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
# A window on a virtual display, driven by key and mouse, for the tests and the window figures.
virtual_display_packages=(xvfb xdotool libgl1 libgl1-mesa-dri)

# need PACKAGE...: installs the Debian packages that are missing, or names them and fails.
need() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qx "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing what is missing: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  local apt=(${as_root[@]+"${as_root[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  "${apt[@]}" update >&2 </dev/null || true
  if ! "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 </dev/null; then
    echo "That failed. Please install these packages: ${missing[*]}" >&2
    return 1
  fi
}

# build FOLDER: builds that project if a source file has changed. Runs that start together take turns.
build() (
  local stamp="$root/artifacts/built/${1##*/}" log
  mkdir -p "$root/artifacts/built"
  exec 9>"$root/artifacts/built/lock"
  if command -v flock >/dev/null; then flock 9; fi
  if [ -e "$stamp" ] && [ -e "$(program "$1")" ] &&
    [ -z "$(find "$root/src" "$root/$1" "$root"/Directory.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  # The stamp dates from before the build, so that an edit made during it is not missed.
  touch "$stamp.new"
  if [ -t 2 ]; then echo "Building..." >&2; fi
  if ! log=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1 </dev/null 9>&-); then
    echo "$log" >&2
    return 1
  fi
  mv "$stamp.new" "$stamp"
)

program() { echo "$root/artifacts/bin/${1##*/}/release/${1##*/}.dll"; }

# launch FOLDER ARGUMENT...: builds that project and becomes it.
launch() {
  build "$1"
  exec dotnet "$(program "$1")" "${@:2}"
}
