in vec2 point;

uniform sampler2D picture;
uniform vec2 texel;

out vec4 pixel;

const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float MIN_CONTRAST = 0.03;
const float MAX_REACH_TEXELS = 1.6;

float lumaAt(vec2 texels)
{
    return dot(texture(picture, point + texels * texel).rgb, LUMA);
}

// Finds which way an edge runs through the pixel, and blurs along it but not across it.
void main()
{
    float lowLeft = lumaAt(vec2(-0.5, -0.5));
    float lowRight = lumaAt(vec2(0.5, -0.5));
    float highLeft = lumaAt(vec2(-0.5, 0.5));
    float highRight = lumaAt(vec2(0.5, 0.5));
    vec2 along = vec2(lowLeft + lowRight - highLeft - highRight, lowRight + highRight - lowLeft - highLeft);

    float lesser = min(abs(along.x), abs(along.y)) + 0.25 * length(along) + MIN_CONTRAST;
    vec2 reach = clamp(along / lesser * 0.45, -MAX_REACH_TEXELS, MAX_REACH_TEXELS) * texel;
    pixel = vec4((texture(picture, point - reach).rgb + texture(picture, point + reach).rgb) / 2.0, 1.0);
}
