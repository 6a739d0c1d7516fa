#include "smoothing.glsl"

uniform sampler2D picture;

out vec4 pixel;

void main()
{
    pixel = vec4(smoothed(picture, ivec2(gl_FragCoord.xy)), 1.0);
}
