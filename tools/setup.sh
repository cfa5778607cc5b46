# Shared by ./run, ./test and ./dev: installs missing system packages and builds what is out of date.
# The caller sets $root to the repository's folder before sourcing this file.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

# Thai lines break at the words of the system's Unicode library (ICU), which is not listed: .NET needs it to run at all, and
# its package is named after its version (libicu72 on Debian 12).
PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libfontconfig1 fonts-quicksand fonts-noto-core fonts-noto-cjk)
DISPLAY_PACKAGES=(xvfb)
SOUND_PACKAGES=(vorbis-tools)
TEST_PACKAGES=(xdotool openbox wmctrl bzip2 openssl)

# install_missing PACKAGE...: other systems than Debian's family are left to their owners.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() package as_root=()
  installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install them; going on without. As root, run: apt-get install ${missing[*]}" >&2
}

# hold_build_lock: two builds of one checkout write the same files, so the second waits for the first, and says so. The lock
# is this shell's alone: the build and the program that it starts never have it, so none of theirs can wait on it.
hold_build_lock() {
  [[ -z ${build_lock-} ]] && command -v flock >/dev/null || return 0
  mkdir -p "$root/artifacts"
  exec {build_lock}>>"$root/artifacts/build.lock"
  flock -n "$build_lock" && return 0
  echo "Waiting for another build of this checkout to finish..." >&2
  flock "$build_lock"
}

# without_build_lock COMMAND...: runs the command without the lock's file, which it would otherwise hold for as long as it, or a
# compiler server that it leaves running, lives.
without_build_lock() {
  if [[ -n ${build_lock-} ]]; then "$@" {build_lock}>&-; else "$@"; fi
}

release_build_lock() {
  [[ -n ${build_lock-} ]] || return 0
  exec {build_lock}>&-
  unset build_lock
}

# build PROJECT [OPTION...]: a Release build that prints nothing unless it fails.
build() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2; exit 1; }
  local output held=${build_lock-} status=0
  hold_build_lock
  output=$(without_build_lock dotnet build "$root/$1" "${@:2}" -c Release -v quiet -tl:off -nodeReuse:false 2>&1) || status=1
  [[ -n $held ]] || release_build_lock
  ((status == 0)) || { { grep -E "(error|warning) ?[A-Z0-9]*:" <<<"$output" | sort -u || echo "$output"; } >&2; return 1; }
}

# is_built PROGRAM SOURCE_FOLDER...: whether the program is there and nothing has changed since it was built.
is_built() {
  local program=$1 stamp=$1.built
  shift
  [[ -f $program && -f $stamp && -z $(cd "$root" && find "$@" Directory.* -cnewer "$stamp" -print -quit) ]]
}

# build_if_changed PROJECT PROGRAM SOURCE_FOLDER...: even a build with nothing to do takes seconds, so compare times first.
# The time of a file's last change is compared, which no unzip or copy can set back as they set the time of its contents;
# folders are compared too, which notices a deleted file.
build_if_changed() {
  local project=$1 program=$2 stamp=$2.built options=()
  shift 2
  is_built "$program" "$@" && return 0
  hold_build_lock
  # The build that this one waited for may have built the program already.
  if is_built "$program" "$@"; then
    release_build_lock
    return 0
  fi
  # The build itself goes by the times of the contents, so a source file that came with an old one would not be compiled
  # again; the content's list is made anew at every build whatever the times say.
  if [[ -f $stamp && -n $(cd "$root" && find "$@" Directory.* -path content -prune -o -type f -cnewer "$stamp" ! -newer "$stamp" -print -quit) ]]; then
    options=(--no-incremental)
  fi
  [[ -f $program ]] || echo "Building..." >&2
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.$$"
  build "$project" "${options[@]}" || { rm -f "$stamp.$$"; release_build_lock; return 1; }
  mv "$stamp.$$" "$stamp"
  release_build_lock
}
