#include "lighting.glsl"

in vec4 paint;
in vec3 facing;
in vec3 shadowPoint;
in vec3 inShadow;
in vec3 fromSun;
in vec2 glint;

uniform sampler2DShadow shadowMap;
uniform float coverage;

out vec4 pixel;

// For figures small on screen, whose facets are a few pixels across: lit at their corners but for the glint, which a corner would
// miss or smear. The sun's share of it counts only where the sun reaches.
void main()
{
    float highlight = highlightOn(normalize(facing), 1.0);
    float sunlit = texture(shadowMap, shadowPoint);
    pixel = vec4(inShadow + highlight * glint.x + (fromSun + highlight * glint.y) * sunlit, coverage) * paint.a;
}
