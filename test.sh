#!/usr/bin/env bash
# Installs what the tests lack, checks the formatting, builds, and runs every test.
# Arguments go to "dotnet test": ./test.sh --filter Harvest
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en MSBUILDDISABLENODEREUSE=1

missing_packages() {
  command -v Xvfb >/dev/null || echo xvfb
  command -v xdotool >/dev/null || echo xdotool
  if [ -z "${VERDANTA_TEST_POSTGRES:-}" ] && ! command -v initdb >/dev/null &&
    ! compgen -G '/usr/lib/postgresql/*/bin/initdb' >/dev/null; then
    echo postgresql
  fi
  command -v dpkg-query >/dev/null || return 0
  # Software OpenGL, and the X libraries that the window loads.
  for package in libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2; do
    [[ $(dpkg-query --show --showformat '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || echo "$package"
  done
}

install_what_is_missing() {
  local packages as_root=()
  packages=$(missing_packages | xargs)
  [ -n "$packages" ] || return 0
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  if ! command -v apt-get >/dev/null || ! command -v "${as_root[0]:-env}" >/dev/null; then
    echo "The tests need these, and they cannot be installed from here: $packages" >&2
    exit 1
  fi
  echo "== Installing what the tests lack: $packages"
  "${as_root[@]}" apt-get update -qq
  # shellcheck disable=SC2086
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $packages
}

install_what_is_missing

echo "== Checking the formatting (mend it with: dotnet csharpier format .)"
dotnet tool restore >/dev/null
dotnet csharpier check .

echo "== Building"
dotnet build -c Release --verbosity quiet

echo "== Publishing"
# Built apart, or the runtime would be left in the folder that "dotnet run" uses; and anew, since publishing leaves
# behind the files of content that has since been removed.
rm -rf artifacts/published
dotnet publish src/Verdanta.Desktop --artifacts-path artifacts/publishing --output artifacts/published --verbosity quiet

echo "== Testing"
log=artifacts/test.log
status=0
tools/with-postgres.sh dotnet test -c Release --no-build --blame-hang-timeout 10m --blame-hang-dump-type none \
  --results-directory artifacts/test-results "$@" 2>&1 | tee "$log" || status=$?

total() { awk -v label="$1:" '/^(Passed|Failed|Skipped)! +- / { for (i = 1; i < NF; i++) if ($i == label) n += $(i + 1) } END { print n + 0 }' "$log"; }
passed=$(total Passed) failed=$(total Failed) skipped=$(total Skipped)
if [ "$skipped" -gt 0 ] || [ "$passed" -eq 0 ]; then
  echo "Not every test ran ($skipped skipped)."
  status=1
elif [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  echo "A test run broke off; see above."
fi
echo "$passed passed, $failed failed"
exit "$status"
