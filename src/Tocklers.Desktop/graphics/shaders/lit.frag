#include "lighting.glsl"

in vec4 paint;
in vec3 facing;
in vec2 glowAndGloss;
in vec3 shadowPoint;

uniform sampler2DShadow shadowMap;
uniform float shadowTexel;
uniform float coverage;

out vec4 pixel;

const float TAP_SPACING_TEXELS = 1.3;

float sunlitShare()
{
    float sum = 0.0;
    for (int tap = 0; tap < SHADOW_TAPS_ACROSS * SHADOW_TAPS_ACROSS; tap++)
    {
        vec2 offset = vec2(tap % SHADOW_TAPS_ACROSS, tap / SHADOW_TAPS_ACROSS) - float(SHADOW_TAPS_ACROSS - 1) / 2.0;
        sum += texture(shadowMap, vec3(shadowPoint.xy + offset * TAP_SPACING_TEXELS * shadowTexel, shadowPoint.z));
    }

    return sum / float(SHADOW_TAPS_ACROSS * SHADOW_TAPS_ACROSS);
}

void main()
{
    vec3 inShadow;
    vec3 fromSun;
    light(paint.rgb, normalize(facing), glowAndGloss.x, glowAndGloss.y, inShadow, fromSun);
    pixel = vec4(inShadow + fromSun * sunlitShare(), coverage) * paint.a;
}
