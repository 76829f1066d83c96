# Shared by ./play, ./test and ./serve: installs missing Debian packages (fonts, Xvfb, software GL, bc).
ensure_deps() {
  local want=() pkg
  local base=(fonts-noto-core fonts-noto-cjk fonts-dejavu-core libgl1 libgl1-mesa-dri libglx-mesa0 bc fontconfig)
  if [ "$1" = serve ]; then
    # The publisher server only draws its promotion pictures: one font and fontconfig.
    base=(fonts-dejavu-core fontconfig)
  elif [ "$1" = test ] || [ -z "${DISPLAY:-}" ]; then
    base+=(xvfb xauth)
  fi
  if [ "$1" = test ]; then
    # The window tests drive the game with real X events; the desktop-notification test starts its own session bus.
    base+=(xdotool dbus-daemon)
  fi
  if ! command -v dpkg >/dev/null 2>&1; then
    return 0
  fi
  for pkg in "${base[@]}"; do
    dpkg -s "$pkg" >/dev/null 2>&1 || want+=("$pkg")
  done
  if [ ${#want[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1; then
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    echo "Installing: ${want[*]}"
    $sudo apt-get update -qq || true
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${want[@]}" >/dev/null
  fi
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed (dotnet on PATH)." >&2
    exit 1
  fi
}
