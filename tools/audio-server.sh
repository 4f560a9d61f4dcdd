# Sourced: a PulseAudio daemon with a null sink in a private runtime folder, so the game's real audio
# backend opens a device on a machine without a sound card, and tests can record what it played.
start_audio_server() {
  export XDG_RUNTIME_DIR="${STRIVO_AUDIO_DIR:-$(mktemp -d /tmp/strivo-audio.XXXXXX)}"
  chmod 700 "$XDG_RUNTIME_DIR"
  pulseaudio --daemonize=yes --exit-idle-time=-1 -n --load=module-native-protocol-unix \
    --load="module-null-sink sink_name=nullsink" >/dev/null 2>&1 || true
  # a loaded machine can take a while over the first start
  for _ in $(seq 1 100); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
  pactl set-default-sink nullsink >/dev/null 2>&1 || echo "audio server did not start; the game will run silent"
}
stop_audio_server() { pulseaudio --kill >/dev/null 2>&1 || true; }
