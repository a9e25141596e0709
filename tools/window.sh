# What ./test's window checks share: a virtual display, the real program on it, and a mouse that plays it through xdotool.
# Sourced by ./test, which sets OUT and GAME. Every wait reads the game's --verbose log or the window's pixels; none
# trusts a fixed sleep alone.

xvfb_pid=
game_pid=
game_log=
window=
declare -A points=()

cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT

start_display() {
  local screen=(-screen 0 1280x1024x24 -nolisten tcp)
  if [ -n "${TALVORAN_TEST_DISPLAY:-}" ]; then
    Xvfb ":$TALVORAN_TEST_DISPLAY" "${screen[@]}" >"$OUT/xvfb.log" 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$TALVORAN_TEST_DISPLAY"
  else
    exec 3>"$OUT/display"
    Xvfb -displayfd 3 "${screen[@]}" >"$OUT/xvfb.log" 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do [ -s "$OUT/display" ] && break; sleep 0.1; done
    export DISPLAY=":$(head -1 "$OUT/display")"
  fi
  for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && return 0; sleep 0.1; done
  echo "The virtual display did not start; see $OUT/xvfb.log" >&2
  return 1
}

# start_game LOG DATA: starts the game on that data folder and waits for its window; sets game_pid, game_log and window.
start_game() {
  game_log=$1
  dotnet "$GAME" --data-dir "$2" --verbose >"$game_log" 2>&1 &
  game_pid=$!
  window=
  for _ in $(seq 300); do
    window=$(xdotool search --name '^Talvoran$' 2>/dev/null | head -1) && [ -n "$window" ] && return 0
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  echo "No window appeared; see $game_log" >&2
  return 1
}

# ends_with_zero: the game must end by itself, within ten seconds, with exit code 0.
ends_with_zero() {
  local code=0
  for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
  if kill -0 "$game_pid" 2>/dev/null; then
    echo "The game is still running" >&2
    kill -KILL "$game_pid"
  fi
  wait "$game_pid" || code=$?
  game_pid=
  [ "$code" -eq 0 ] || echo "The game ended with exit code $code" >&2
  [ "$code" -eq 0 ]
}

ends_on_sigterm() {
  kill -TERM "$game_pid"
  ends_with_zero
}

# Closing as a window manager would: the WM_DELETE_WINDOW message that a title bar's close button sends.
ends_on_window_close() {
  python3 - "$window" <<'PYTHON'
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XCloseDisplay.argtypes = [ctypes.c_void_p]
class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("padding", ctypes.c_long * 24)]
display = x.XOpenDisplay(None)
window = int(sys.argv[1])
message = ClientMessage(type=33, send_event=1, display=display, window=window, format=32)
message.message_type = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
message.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
x.XSendEvent(display, window, 0, 0, ctypes.byref(message))
x.XFlush(display)
x.XCloseDisplay(display)
PYTHON
  ends_with_zero
}

refuses_without_a_display() {
  local code=0
  env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$GAME" --data-dir "$(mktemp -d "$OUT/data.XXXX")" \
    >"$OUT/no-display.log" 2>&1 || code=$?
  [ "$code" -ne 0 ] && [ "$(wc -l <"$OUT/no-display.log")" -eq 1 ] || cat "$OUT/no-display.log" >&2
  [ "$code" -ne 0 ] && [ "$(wc -l <"$OUT/no-display.log")" -eq 1 ]
}

draws_a_picture() {
  wait_for_log 'Showing LoginQuil\.' 30 || return 1
  sleep 0.5 # the login screen's first frames
  import -window "$window" "$OUT/window.png"
  # Blank would be a window left black or white by a renderer that never presented.
  local mean
  mean=$(convert "$OUT/window.png" -colorspace Gray -format '%[fx:mean]' info:)
  awk -v m="$mean" 'BEGIN { exit !(m > 0.01 && m < 0.99) }' || echo "The window is blank (mean $mean)" >&2
  awk -v m="$mean" 'BEGIN { exit !(m > 0.01 && m < 0.99) }'
}

# wait_for_log PATTERN SECONDS [COUNT]: until the game's log has COUNT (1) lines that match; fails early if the game ended.
wait_for_log() {
  local pattern=$1 count=${3:-1} tenths=$(($2 * 10))
  for _ in $(seq "$tenths"); do
    [ "$(grep -cE "$pattern" "$game_log")" -ge "$count" ] && return 0
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  echo "Not in the log within $2 s: $pattern; see $game_log" >&2
  return 1
}

# find_points: where the mouse goes, in root coordinates, found by the harness on the same layout.
find_points() {
  local name x y
  while read -r name x y; do points[$name]="$x $y"; done < <(dotnet "$HARNESS" points)
  [ -n "${points[history]:-}" ] || echo "The harness did not find every point: ${!points[*]}" >&2
  [ -n "${points[history]:-}" ]
}

# to_window X Y: a point of the game's 1080 x 2160 root in the window's pixels, letterboxed as the game draws it.
to_window() {
  local geometry width height
  geometry=$(xdotool getwindowgeometry --shell "$window")
  width=$(sed -n 's/^WIDTH=//p' <<<"$geometry")
  height=$(sed -n 's/^HEIGHT=//p' <<<"$geometry")
  awk -v w="$width" -v h="$height" -v rx="$1" -v ry="$2" 'BEGIN {
    s = w / 1080 < h / 2160 ? w / 1080 : h / 2160
    printf "%d %d\n", (w - 1080 * s) / 2 + rx * s, (h - 2160 * s) / 2 + ry * s }'
}

# click NAME: presses and lets go on one of the points.
click() {
  local x y
  read -r x y < <(to_window ${points[$1]})
  xdotool mousemove --window "$window" "$x" "$y" mousedown 1
  sleep 0.1
  xdotool mouseup 1
}

# drag FROM TO: presses on one point, moves to the other in steps, as a hand does, and lets go there.
drag() {
  local x0 y0 x1 y1 i
  read -r x0 y0 < <(to_window ${points[$1]})
  read -r x1 y1 < <(to_window ${points[$2]})
  xdotool mousemove --window "$window" "$x0" "$y0" mousedown 1
  for i in $(seq 1 12); do
    sleep 0.03
    xdotool mousemove --window "$window" $((x0 + (x1 - x0) * i / 12)) $((y0 + (y1 - y0) * i / 12))
  done
  sleep 0.2
  xdotool mouseup 1
}

# click_until NAME PATTERN SECONDS: clicks the point until the log shows the answer; a click while a screen still
# slides in may fall on nothing, as a person's would.
click_until() {
  local before
  before=$(grep -cE "$2" "$game_log")
  for _ in 1 2 3; do
    click "$1"
    wait_for_log "$2" "$3" $((before + 1)) 2>/dev/null && return 0
  done
  wait_for_log "$2" 1 $((before + 1))
}

plays_as_a_guest() {
  sleep 0.5 # the login's entrance
  click consent
  click_until guest 'Showing Menu\.' 10 && sleep 1 # the menu slides in
  import -window "$window" "$OUT/lobby.png"
}

opens_a_battle() {
  click_until start 'Showing Fight\.' 10 && sleep 1
}

drags_a_turret_onto_a_pad() {
  local before
  before=$(grep -cE 'Turret [0-9]+ placed on pad' "$game_log")
  for _ in 1 2 3; do
    drag offer pad
    wait_for_log 'Turret [0-9]+ placed on pad' 3 $((before + 1)) 2>/dev/null && break
  done
  import -window "$window" "$OUT/battle.png"
  wait_for_log 'Turret [0-9]+ placed on pad' 1 $((before + 1))
}

kills_an_enemy() {
  wait_for_log 'Turret [0-9]+ brought an enemy down\.' 60
}

gives_up() {
  click_until settings 'Showing FightSetting\.' 5 && sleep 0.5 &&
    click_until give-up 'Showing 组件-确认窗口\.' 5 && sleep 0.5 &&
    click_until confirm 'Showing GameOver\.' 10 && sleep 1.5 &&
    import -window "$window" "$OUT/report.png"
}

closes_the_report() {
  click_until close-report 'Showing Menu\.' 10
}

# After a restart the guest goes into the lobby by itself, with the run in its history; the history opens its viewer.
finds_the_run_in_the_history() {
  wait_for_log 'The battle history holds 1 runs\.' 30 && wait_for_log 'Showing Menu\.' 10 && sleep 1.5 &&
    click_until history 'Showing FightRank\.' 10 && sleep 1 &&
    import -window "$window" "$OUT/history.png"
}
