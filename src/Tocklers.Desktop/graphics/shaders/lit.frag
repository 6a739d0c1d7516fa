in vec4 paint;
in vec3 facing;
in vec2 glowAndGloss;
in vec3 shadowPoint;

uniform sampler2DShadow shadowMap;
uniform float shadowTexel;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 toHighlight;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 equatorColor;
uniform vec3 groundColor;
uniform vec3 emission;
uniform vec3 shadowColor;
uniform float rimStrength;
uniform float coverage;

out vec4 pixel;

const float SUN_STRENGTH = 0.33;
const vec3 SHADE_TINT = vec3(0.0, 0.015, 0.1);
const vec3 RIM_COLOR = vec3(0.8, 0.92, 1.0);

// A lamp beside the viewer, so that the sides of things stay bright whatever the world's light.
const float FILL_STRENGTH = 0.34;

float sunlit(vec2 texels)
{
    return texture(shadowMap, vec3(shadowPoint.xy + texels * shadowTexel, shadowPoint.z));
}

float softSunlit()
{
#ifdef FRUGAL
    return (sunlit(vec2(-0.5, -0.5)) + sunlit(vec2(0.5, 0.5))) / 2.0;
#else
    float sum = 0.0;
    for (int tap = 0; tap < 16; tap++)
    {
        sum += sunlit((vec2(tap % 4, tap / 4) - 1.5) * 1.3);
    }

    return sum / 16.0;
#endif
}

void main()
{
    vec3 n = normalize(facing);
    float towardsSun = dot(n, toSun);
    float sun = clamp(towardsSun * 1.25, 0.0, 1.0) * softSunlit();
    float towardsEye = max(dot(n, toEye), 0.0);

    vec3 ambient = mix(equatorColor, n.y > 0.0 ? skyColor : groundColor, abs(n.y));
    float fill = FILL_STRENGTH * (0.45 + 0.55 * towardsEye) * (1.0 - max(n.y, 0.0));
    vec3 light = ambient + fill + sunColor * (SUN_STRENGTH * sun) + (SHADE_TINT + shadowColor) * (1.0 - sun);

    float highlight = smoothstep(0.9, 1.0, dot(n, toHighlight));
    highlight *= highlight * glowAndGloss.y * (0.35 + 0.35 * sun);
    float edge = 1.0 - towardsEye;
    float rim = edge * edge * edge * rimStrength * (0.6 + 0.4 * n.y);

    vec3 lit = paint.rgb * light + highlight + RIM_COLOR * rim;
    pixel = vec4(mix(lit, paint.rgb * 1.1, glowAndGloss.x) + emission, coverage) * paint.a;
}
