#!/bin/sh
# Makes the brand splash film the start-up scene plays: three seconds of the game's own title card
# (a dark backdrop, the brand, the title sliding in over a yellow bar, a hazard strip), drawn by ffmpeg.
# Usage: tools/make-splash-film.sh [BRAND [OUTPUT]]   (defaults: Orvane, src/Game/Assets/Films/BRAND.mp4)
set -eu

brand="${1:-Orvane}"
out="${2:-$(dirname "$0")/../src/Game/Assets/Films/$brand.mp4}"
font="${SPLASH_FONT:-/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf}"

command -v ffmpeg >/dev/null 2>&1 || { echo "error: ffmpeg is not installed" >&2; exit 1; }
[ -f "$font" ] || { echo "error: font $font not found (set SPLASH_FONT to a .ttf file)" >&2; exit 1; }

brand_upper=$(printf '%s' "$brand" | tr '[:lower:]' '[:upper:]')
mkdir -p "$(dirname "$out")"

ffmpeg -hide_banner -loglevel error -y \
  -f lavfi -i "gradients=s=960x540:r=30:d=3:c0=0x20242e:c1=0x0b0c10:x0=480:y0=120:x1=480:y1=620:speed=0.02" \
  -f lavfi -i "color=c=0xffc21f:s=420x10:r=30:d=3" \
  -filter_complex "\
[0:v]drawbox=x=0:y=ih-22:w=iw:h=22:color=0xffc21f:t=fill,\
drawtext=fontfile=$font:text='$brand_upper PRESENTS':fontsize=26:fontcolor=0xa8adb8:x=(w-tw)/2:y=150:alpha='min(1,t/0.6)'[bg];\
[bg][1:v]overlay=x='(W-w)/2-W+W*min(1,max(0,(t-0.5)/0.7))':y=338:eval=frame,\
drawtext=fontfile=$font:text='DIG SITE':fontsize=104:fontcolor=0xffc21f:x=(w-tw)/2:y=220:alpha='min(1,max(0,(t-0.6)/0.6))',\
drawtext=fontfile=$font:text='CONSTRUCTION MACHINES':fontsize=24:fontcolor=0xededE8:x=(w-tw)/2:y=368:alpha='min(1,max(0,(t-1.1)/0.5))',\
fade=t=out:st=2.5:d=0.5,format=yuv420p[v]" \
  -map "[v]" -an -c:v libx264 -preset veryslow -crf 20 -tune animation -movflags +faststart "$out"

echo "$out: $(wc -c <"$out") bytes"
