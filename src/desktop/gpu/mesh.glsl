// Lit, instanced meshes. A plain surface is lit at its vertices, which is much cheaper on a software renderer;
// SHINY lights each pixel, and PICTURE or DECAL adds a texture.

uniform mat4 toClip;
uniform vec3 eye, toSun, sunColor, skyColor, groundColor;
uniform vec4 surface; // gloss, rim, greyness, unlit
uniform vec4 mapping; // texture scale and offset
uniform float coverage; // 0 adds light, 1 covers what is behind

VARYING vec4 color;
#ifdef SHINY
VARYING vec3 normal, toEye;
#endif
#if defined(PICTURE) || defined(DECAL)
#define TEXTURED
VARYING vec2 uv;
#endif

vec3 lightOn(vec3 n)
{
    // The sun wraps a little past the edge of its half, which softens the shading.
    float sun = max(dot(n, toSun) * 0.85 + 0.15, 0.0);
    return mix(mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * sun, vec3(1.0), surface.w);
}

vec3 greyed(vec3 c)
{
    return mix(c, vec3(dot(c, vec3(0.3, 0.59, 0.11))), surface.z);
}

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec2 inUv;
layout(location = 4) in vec3 axisX;
layout(location = 5) in vec3 axisY;
layout(location = 6) in vec3 axisZ;
layout(location = 7) in vec3 origin;
layout(location = 8) in vec4 tint;

void main()
{
    vec3 world = mat3(axisX, axisY, axisZ) * inPosition + origin;
    vec3 n = normalize(mat3(cross(axisY, axisZ), cross(axisZ, axisX), cross(axisX, axisY)) * inNormal);
    gl_Position = toClip * vec4(world, 1.0);
    color = inColor * tint;
    color.rgb = greyed(color.rgb);
#ifdef SHINY
    normal = n;
    toEye = normalize(eye - world);
#else
    color.rgb *= lightOn(n);
#endif
#ifdef TEXTURED
    uv = inUv * mapping.xy + mapping.zw;
#endif
}
#else
uniform sampler2D picture;
out vec4 result;

void main()
{
    vec4 c = vec4(color.rgb, 1.0);
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    texel.rgb = greyed(texel.rgb);
#ifdef DECAL
    c.rgb = c.rgb * (1.0 - texel.a) + texel.rgb;
#else
    c *= texel;
#endif
#endif
#ifdef SHINY
    vec3 n = normalize(normal);
    float facing = dot(n, normalize(toEye + toSun));
    float highlight = surface.x * (0.7 * smoothstep(0.955, 0.985, facing) + 0.25 * smoothstep(0.7, 1.0, facing));
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float rim = surface.y * edge * edge;
    // On a see-through surface the shine is an opacity of its own, so that a bubble has a clear outline.
    float alpha = color.a + (1.0 - color.a) * min(color.a * 5.0, 1.0) * min(rim + highlight, 1.0);
    c.rgb = c.rgb * lightOn(n) + (c.rgb * 0.5 + 0.5 * c.a) * rim + highlight * c.a;
    result = c * alpha;
#else
    result = c * color.a;
#endif
    result.a *= coverage;
}
#endif
