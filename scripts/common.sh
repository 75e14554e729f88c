# Shared by ./play, ./serve, ./test and ./tool.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# What drawing needs, and what a window needs on top of that.
drawing_packages=(fonts-lxgw-wenkai libfontconfig1)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libgl1)

# Mesa's OpenGL, which runs on the processor where there is no graphics card, as on a virtual screen: what the tests
# draw the graphics card's path with.
mesa_packages=(libgl1-mesa-dri libglx-mesa0)

# Installs the named Debian packages that are missing; on other systems it only names them.
need_packages() {
  if ! command -v apt-get >/dev/null; then
    if [ "$(uname)" = Linux ]; then
      echo "Make sure that your system has its equivalents of: $*" >&2
    fi
    return
  fi

  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return

  echo "Installing system packages: ${missing[*]}" >&2
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo "${as_root[@]}")
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds one project, and speaks only when that fails.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

# Publishes the program for this system into artifacts/play, with our assemblies compiled ahead of time, and speaks
# only when that fails.
publish_program() {
  local output
  if ! output=$(dotnet publish "$root/src/desktop" -c Release --use-current-runtime --no-self-contained \
      -o "$root/artifacts/play" -v quiet -clp:NoSummary 2>&1); then
    echo "$output" >&2
    return 1
  fi
}
