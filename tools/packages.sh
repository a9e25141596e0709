# What ./play, ./test and ./dev share: installing, on a Debian-like system, what the game needs and lacks, and a quiet build.

# Libraries by the file the game loads, each with the package that has it.
readonly GAME_LIBRARIES=(
  libGL.so.1:libgl1 libEGL.so.1:libegl1 libX11.so.6:libx11-6 libXext.so.6:libxext6 libXrandr.so.2:libxrandr2
  libXcursor.so.1:libxcursor1 libXi.so.6:libxi6 libXfixes.so.3:libxfixes3 libXss.so.1:libxss1
  libxkbcommon.so.0:libxkbcommon0 libfontconfig.so.1:libfontconfig1 libasound.so.2:libasound2
)
# Packages that are looked for by name: software OpenGL, and a font with Chinese characters.
readonly GAME_PACKAGES=(libgl1-mesa-dri fonts-wqy-microhei)

has_library() {
  local ldconfig
  ldconfig=$(command -v ldconfig || echo /sbin/ldconfig)
  # grep reads to the end: with -q it would stop early, and pipefail would count ldconfig's broken pipe as "missing".
  "$ldconfig" -p 2>/dev/null | grep "^[[:space:]]*$1 " >/dev/null
}

has_package() {
  dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep "install ok installed" >/dev/null
}

# install_missing [COMMAND:PACKAGE ...]: the game's own needs, and the named commands.
install_missing() {
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    return 0 # Not Debian: the system's own package manager is the player's to use.
  fi
  local missing=() entry
  for entry in "${GAME_LIBRARIES[@]}"; do has_library "${entry%%:*}" || missing+=("${entry#*:}"); done
  for entry in "${GAME_PACKAGES[@]}"; do has_package "$entry" || missing+=("$entry"); done
  for entry in "$@"; do command -v "${entry%%:*}" >/dev/null || missing+=("${entry#*:}"); done
  [ ${#missing[@]} -eq 0 ] && return 0

  local sudo=()
  if [ "$(id -u)" -ne 0 ]; then
    if ! command -v sudo >/dev/null; then
      echo "Talvoran needs these packages; install them as root: ${missing[*]}" >&2
      return 1
    fi
    sudo=(sudo)
  fi
  echo "Installing ${missing[*]}${sudo:+ through sudo}" >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# build_quietly PROJECT [ARGS...]: says nothing unless the build fails, and then shows why.
build_quietly() {
  local log
  log=$(mktemp)
  if ! dotnet build "$@" -nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}
