#!/usr/bin/env bash
# Runs a command beside a throwaway PostgreSQL, whose connection string it finds in VERDANTA_TEST_POSTGRES.
# When the variable is set already, that server is used instead.
set -euo pipefail

if [ $# -eq 0 ]; then
  echo "usage: $0 COMMAND [ARGUMENT...]" >&2
  exit 2
fi
if [ -n "${VERDANTA_TEST_POSTGRES:-}" ]; then
  exec "$@"
fi

# Debian and Homebrew keep the server's programs off the path.
PATH="$PATH$(printf ':%s' /usr/lib/postgresql/*/bin /opt/homebrew/opt/postgresql*/bin /usr/local/opt/postgresql*/bin)"
if ! initdb=$(command -v initdb) || ! pg_ctl=$(command -v pg_ctl); then
  echo "PostgreSQL is not installed. Install it, or point VERDANTA_TEST_POSTGRES at a server." >&2
  exit 1
fi

# Not under TMPDIR: the path of a socket has to be short, and the database's user has to reach it.
folder=$(mktemp -d /tmp/verdanta-postgres.XXXXXX)

# PostgreSQL refuses to run as root.
as_owner() {
  if [ "$(id -u)" -eq 0 ]; then
    (cd / && setpriv --reuid nobody --regid "$(id -g nobody)" --clear-groups "$@")
  else
    "$@"
  fi
}

clean_up() {
  as_owner "$pg_ctl" stop --pgdata "$folder/data" --mode immediate >/dev/null 2>&1 || true
  rm -rf "$folder"
}
trap clean_up EXIT
trap 'exit 130' INT
trap 'exit 143' TERM

if [ "$(id -u)" -eq 0 ]; then
  chown nobody "$folder"
fi
as_owner "$initdb" --pgdata "$folder/data" --username verdanta --auth trust --encoding UTF8 --locale C --no-sync >/dev/null

# It listens on a socket in its own private folder only, so runs never compete for a port.
if ! as_owner "$pg_ctl" start --pgdata "$folder/data" --log "$folder/log" --wait \
  --options "-c listen_addresses= -c max_connections=300 -k $folder" >/dev/null; then
  cat "$folder/log" >&2
  exit 1
fi

VERDANTA_TEST_POSTGRES="Host=$folder;Username=verdanta;Database=postgres" "$@"
