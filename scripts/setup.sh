# Sourced by play, test and dev: makes sure the machine has what the game needs, then builds what is out of date.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# Installs Debian packages by name, asking for sudo only when not root.
install_packages() {
  [ $# -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "Please install: $*" >&2
    return 1
  fi
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  echo "Installing $* ..." >&2
  $sudo apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "$@" >/dev/null
}

# $@: pairs of "command package"; installs the package of each command that is missing.
need_packages() {
  local missing=()
  while [ $# -gt 0 ]; do
    command -v "$1" >/dev/null 2>&1 || missing+=("$2")
    shift 2
  done
  install_packages "${missing[@]}"
}

has_library() {
  ldconfig -p 2>/dev/null | grep -q "$1"
}

# Mesa's software OpenGL, EGL and fontconfig: what SDL and the renderer open at run time.
need_graphics() {
  local missing=()
  ls /usr/lib/*-linux-gnu/dri/swrast_dri.so >/dev/null 2>&1 || has_library libgallium || missing+=(libgl1-mesa-dri)
  has_library libEGL.so.1 || missing+=(libegl1)
  has_library libGL.so.1 || missing+=(libgl1)
  has_library libfontconfig.so.1 || missing+=(libfontconfig1)
  install_packages "${missing[@]}"
}

need_dotnet() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2; exit 1; }
}

# The built assembly of a project, whatever the machine's runtime identifier.
# $1: project folder under ROOT, $2: assembly file name.
output_of() {
  local found
  found=$(ls "$ROOT/$1/bin/${CONFIGURATION:-Release}"/net10.0/*/"$2" 2>/dev/null | head -1 || true)
  echo "${found:-$ROOT/$1/bin/${CONFIGURATION:-Release}/net10.0/missing/$2}"
}

# Builds a project unless its output is newer than every source, project file and folder (a folder changes when a
# file in it is deleted). $1: project folder under ROOT, $2: its project file name, $3: the assembly it makes.
build() {
  need_dotnet
  local output log
  output=$(output_of "$1" "$3")
  if [ -e "$output" ] && [ -z "$(find "$ROOT/src" "$ROOT/tools" "$ROOT/$1" "$ROOT"/Directory.*.props \
      \( -name bin -o -name obj \) -prune -o -newer "$output" \( -type d -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.txt' -o -name '*.json' \) -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  if ! log=$(dotnet build "$ROOT/$1/$2" -c "${CONFIGURATION:-Release}" -v quiet -nologo -clp:ErrorsOnly 2>&1); then
    echo "$log" >&2
    return 1
  fi
  touch "$(output_of "$1" "$3")"
}

# Starts Xvfb when there is no display; sets DISPLAY and XVFB_PID.
ensure_display() {
  need_packages xdpyinfo x11-utils
  if [ -n "${DISPLAY:-}" ] && xdpyinfo >/dev/null 2>&1; then return 0; fi
  need_packages Xvfb xvfb
  local n=99
  while [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
  Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  XVFB_PID=$!
  export DISPLAY=":$n"
  for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && return 0; sleep 0.1; done
  echo "Xvfb did not start on $DISPLAY" >&2
  return 1
}
