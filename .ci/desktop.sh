# What .ci/play and .ci/remind share, sourced in the scratch folder with $program set. A Windows program (.exe) runs
# under Wine, with a prefix of its own there.

run=("$program")
if [[ $program == *.exe ]]; then
  # A prefix of its own, made here, as a new player's would be.
  export WINEPREFIX=$PWD/wine WINEDEBUG=-all
  run=(/usr/lib/wine/wine64 "$program")
  started=$(date +%s%N)
  /usr/lib/wine/wine64 wineboot --init 2>/dev/null
  echo "ok: Wine made its prefix in $((($(date +%s%N) - started) / 1000000)) ms"
fi

# Ends whatever Wine still runs.
end_wine() {
  [[ $program != *.exe ]] || /usr/lib/wine/wineserver -k
}

fail() {
  echo "FAILED: $1" >&2
  cat log >&2
  exit 1
}

# Answers whether the command comes true within that many seconds, asked every half second: a slower machine
# takes longer to deal, save or take a reminder away, and a faster one goes on at once.
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.5
  done
}

# Waits for a shown window of that name and answers its id. A search can fail while other windows come and go.
find_window() {
  local found
  for _ in {1..120}; do
    found=$(xdotool search --onlyvisible --name "$1" 2>/dev/null | head -1) || true
    [[ -z $found ]] || { echo "$found"; return 0; }
    sleep 0.5
  done
  return 1
}
