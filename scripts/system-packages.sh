# Shared by ./run and ./test: installs the Debian packages a command needs, or says how.
# Usage: ensure_packages pkg...

missing_packages() {
  local missing=()
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  echo "${missing[@]}"
}

ensure_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0 # not a Debian-like system: the user installs them
  local missing
  missing=$(missing_packages "$@")
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" = 0 ]; then
    apt-get install -y -q $missing >/dev/null 2>&1 ||
      { apt-get update -q >/dev/null 2>&1 && apt-get install -y -q $missing >/dev/null 2>&1; } ||
      { echo "could not install: $missing" >&2; return 1; }
  elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    sudo apt-get install -y -q $missing >/dev/null 2>&1 ||
      { sudo apt-get update -q >/dev/null 2>&1 && sudo apt-get install -y -q $missing >/dev/null 2>&1; } ||
      { echo "could not install: $missing" >&2; return 1; }
  else
    echo "missing system packages; install them with:" >&2
    echo "  sudo apt-get install $missing" >&2
    return 1
  fi
}

ensure_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "the .NET 10 SDK is missing; install it from https://dot.net (package dotnet-sdk-10.0)" >&2
    exit 1
  fi
}
