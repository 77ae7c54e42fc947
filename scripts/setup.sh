# Shared by ./run, ./test and ./dev.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1

game_packages=(fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6)
test_packages=(xvfb xdotool imagemagick)
# What ./dev faults puts in front of the server, as docs/server.md sets it up.
nginx_packages=(nginx libnginx-mod-stream)

if ! command -v dotnet >/dev/null; then
  echo "Orbelin needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems bring their own fonts and drivers.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if ! sudo -n true 2>/dev/null; then
      echo "Missing system packages. Install them with: sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo -n)
  fi

  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Builds a project, and shows the build's output only when it fails.
build() {
  local output
  if ! output=$(dotnet build "$@" --verbosity quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
