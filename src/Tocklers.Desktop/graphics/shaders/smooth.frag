#include "smoothing.glsl"

in vec2 point;

uniform sampler2D picture;

out vec4 pixel;

void main()
{
    pixel = vec4(smoothed(picture, point), 1.0);
}
