#include "lighting.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 finish;

uniform mat4 viewProjection;
uniform mat4 placement;
uniform mat4 normalMatrix;
uniform mat4 shadowProjection;
uniform vec4 tint;
uniform vec4 teamColor;
uniform float saturation;

out vec4 paint;
out vec3 facing;
out vec2 glowAndGloss;
out vec3 shadowPoint;
out vec3 inShadow;
out vec3 fromSun;
#ifdef GLINT_APART
out vec2 glint;
#endif

const vec3 LUMA = vec3(0.3, 0.59, 0.11);

// Looking the shadow up a little off the surface keeps a surface from shading itself.
const float SHADOW_LIFT_METRES = 0.05;

vec3 inTeamColor(vec3 own)
{
    float lightness = dot(own, LUMA);
    vec3 shaded = teamColor.rgb * min(0.3 + 1.5 * lightness, 1.0);
    return mix(shaded, vec3(1.0, 0.93, 0.9), max(lightness - 0.62, 0.0) * 1.1);
}

void main()
{
    vec4 world = placement * vec4(position, 1.0);
    gl_Position = viewProjection * world;
    facing = normalize(mat3(normalMatrix) * normal);
    shadowPoint = (shadowProjection * vec4(world.xyz + facing * SHADOW_LIFT_METRES, 1.0)).xyz * 0.5 + 0.5;
    glowAndGloss = finish.rg;

    vec3 own = mix(color.rgb, inTeamColor(color.rgb), finish.b * teamColor.a);
    paint = vec4(mix(vec3(dot(own, LUMA)), own, saturation), color.a) * tint;

    // The linker drops this where the fragment shader does its own lighting.
#ifdef GLINT_APART
    // All but the glint, which is left to each pixel; here is what it adds in shade and in sunlight, for each of its strength.
    light(paint.rgb, facing, finish.r, 0.0, inShadow, fromSun);
    glint = finish.g * (1.0 - finish.r) * vec2(1.0, sunOn(facing));
#else
    light(paint.rgb, facing, finish.r, finish.g, inShadow, fromSun);
#endif
}
