const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float NEIGHBOUR_SHARE = 0.56;

// Blurs along an edge but not across it, which takes the steps out of it and leaves it sharp. The picture is read through a
// sampler that takes the nearest pixel and holds the edge, at the middle of the pixel being drawn.
vec3 smoothed(sampler2D picture, vec2 point)
{
    vec3 centre = texture(picture, point).rgb;
    vec3 beside = (textureOffset(picture, point, ivec2(-1, 0)).rgb + textureOffset(picture, point, ivec2(1, 0)).rgb) / 2.0;
    vec3 aboveAndBelow = (textureOffset(picture, point, ivec2(0, -1)).rgb + textureOffset(picture, point, ivec2(0, 1)).rgb) / 2.0;
    float changeSideways = abs(dot(beside - centre, LUMA)) + 1e-4;
    float changeUpwards = abs(dot(aboveAndBelow - centre, LUMA)) + 1e-4;
    vec3 alongEdge = mix(beside, aboveAndBelow, changeSideways / (changeSideways + changeUpwards));
    return mix(centre, alongEdge, NEIGHBOUR_SHARE);
}
